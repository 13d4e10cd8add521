namespace NearMiss.Game;

/// <summary>The main screen's car wears the parts and paint the garage stored for it.</summary>
public sealed class ShowcaseOutfit : CarOutfit
{
    /// <summary>Puts on what the garage stores now (after a visit to the garage).</summary>
    public void Refit() => StartCoroutine(PrepareCar());
}
