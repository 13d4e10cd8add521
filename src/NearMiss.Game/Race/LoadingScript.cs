namespace NearMiss.Game;

public partial class LoadingScript : MonoBehaviour
{
}
