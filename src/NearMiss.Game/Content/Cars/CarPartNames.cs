namespace NearMiss.Game;

/// <summary>The names of the objects inside a player car model, for the scripts that look them up.</summary>
public static class CarPartNames
{
    public const string Body = "Body";
    public const string Trim = "Trim";
    public const string Lamps = "Lamps";
    public const string Spoilers = "Spoilers";
    public const string Hoods = "Hoods";
    public const string Neons = "Neons";
    public const string Tyre = "Tyre";
    public const string HeadLightLeft = "HeadLight_L";
    public const string HeadLightRight = "HeadLight_R";
    public const string BrakeLightLeft = "BrakeLight_L";
    public const string BrakeLightRight = "BrakeLight_R";
    public const string HoodCameraMount = "HoodCameraMount";
    public const string ChaseCameraMount = "ChaseCameraMount";

    /// <summary>Front left, front right, rear left, rear right: the order of the outfitting arrays.</summary>
    public static readonly string[] Wheels = ["Wheel_FL", "Wheel_FR", "Wheel_RL", "Wheel_RR"];

    public static string Spoiler(int index) => "Spoiler" + index;

    public static string Hood(int index) => "Hood" + index;

    public static string Neon(int index) => "Neon" + index;

    public static string Rim(int index) => "Rim" + index;
}
