namespace NearMiss.Game;

/// <summary>The results screen of a race scene; the game-over routine finds it in the scene and asks it to show the run.</summary>
public interface IRaceResults
{
    void DisplayResults();
}
