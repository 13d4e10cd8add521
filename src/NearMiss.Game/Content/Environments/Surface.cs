namespace NearMiss.Game;

/// <summary>
/// The few materials scenery is drawn with. Each piece of scenery becomes one mesh per surface it uses,
/// so a road segment costs a handful of draw calls however much stands on it.
/// </summary>
internal enum Surface
{
    /// <summary>Lit, coloured by vertex: almost everything.</summary>
    Props,

    /// <summary>Unlit, coloured by vertex: lamp heads, lit signs, neon, lava.</summary>
    Glow,

    /// <summary>Building walls with the scene's window texture.</summary>
    Facade,

    /// <summary>Lit with a strong highlight: water, ice, glass.</summary>
    Water,
}
