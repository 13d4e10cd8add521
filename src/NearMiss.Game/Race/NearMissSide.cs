namespace NearMiss.Game;

/// <summary>The side of the car a traffic car was passed on.</summary>
public enum NearMissSide
{
    Left = -1,
    Right = 1,
}
