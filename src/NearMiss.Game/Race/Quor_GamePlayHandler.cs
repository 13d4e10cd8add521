namespace NearMiss.Game;

public partial class Quor_GamePlayHandler : MonoBehaviour
{
}
