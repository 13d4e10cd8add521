namespace NearMiss.Game;

/// <summary>The race camera's views: raised behind over the centre line, chasing, and from the hood.</summary>
public enum CameraMode
{
    Top = 0,
    TPS = 1,
    FPS = 2,
}
