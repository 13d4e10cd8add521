namespace NearMiss.Game;

public partial class General : MonoBehaviour
{
}
