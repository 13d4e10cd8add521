namespace NearMiss.Game;

public partial class MenuScript : MonoBehaviour
{
}
