/*
 * Compares vectors by distance, so assertions can allow for rounding.
 */
using System.Numerics;

namespace NearMiss.Engine.Tests.Rendering;

internal sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

    /// <summary>
    /// Vectors within tolerance must share a hash code.
    /// </summary>
    public int GetHashCode(Vector3 obj) => 0;
}
