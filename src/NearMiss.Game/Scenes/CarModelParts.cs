namespace NearMiss.Game;

/// <summary>
/// A car model as the menu uses it: the painted body and its paints, the containers of the ten
/// spoilers, hoods and neon kits, and the four wheels with their ten rim variants each.
/// Wheels are front left, front right, rear left, rear right.
/// </summary>
internal sealed record CarModelParts(
    GameObject root,
    GameObject body,
    Material[] paints,
    GameObject spoilers,
    GameObject hoods,
    GameObject neons,
    GameObject[] wheels,
    GameObject[][] rims);
