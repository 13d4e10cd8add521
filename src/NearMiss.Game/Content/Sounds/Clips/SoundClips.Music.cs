using NearMiss.Engine;

namespace NearMiss.Game.Content;

/// <summary>
/// Every sound of the game, synthesized from a seed: the same seed always builds the same samples. Loops
/// (engine, ambiences, soundtracks) are built as circles, so their last sample leads smoothly into the first.
/// </summary>
public static partial class SoundClips
{
    /// <summary>Night-drive synthwave, A minor, 100 BPM, 32 bars (76.8 s), stereo loop.</summary>
    public static AudioClip NeonHighway(int seed = 101) => Content.NeonHighway.Build(seed);

    /// <summary>Fast electronic track, D minor, 140 BPM, 48 bars (82.3 s), stereo loop.</summary>
    public static AudioClip Overdrive(int seed = 202) => Content.Overdrive.Build(seed);
}
