using System.Globalization;

namespace NearMiss.Engine.Tests;

/// <summary>Runs a test under a given current culture, as a player's machine would be set.</summary>
public sealed class CultureScope : IDisposable
{
    private readonly CultureInfo previous = CultureInfo.CurrentCulture;

    public CultureScope(string name) => CultureInfo.CurrentCulture = new CultureInfo(name);

    public void Dispose() => CultureInfo.CurrentCulture = previous;
}
