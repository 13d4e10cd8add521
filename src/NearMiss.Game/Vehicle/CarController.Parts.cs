namespace NearMiss.Game;

public partial class CarController
{
    /// <summary>
    /// Fills the references still unset from the standard part names of a player car model: the body, the
    /// four wheels and the two camera mounts. Lights are left to the scene, which knows which lamps are beams.
    /// </summary>
    public void WirePartsByName()
    {
        var root = transform;
        body ??= Deep(root, CarPartNames.Body);
        wheelFL ??= Deep(root, CarPartNames.Wheels[0]);
        wheelFR ??= Deep(root, CarPartNames.Wheels[1]);
        wheelRL ??= Deep(root, CarPartNames.Wheels[2]);
        wheelRR ??= Deep(root, CarPartNames.Wheels[3]);
        hoodCameraMount ??= Deep(root, CarPartNames.HoodCameraMount);
        chaseCameraMount ??= Deep(root, CarPartNames.ChaseCameraMount);
    }

    private static Transform? Deep(Transform parent, string name)
    {
        foreach (var child in parent.Children)
        {
            if (child.gameObject.name == name) return child;
            var found = Deep(child, name);
            if (found != null) return found;
        }
        return null;
    }
}
