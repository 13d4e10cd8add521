namespace NearMiss.Game;

public partial class LevelManager : MonoBehaviour
{
}
