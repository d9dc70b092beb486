/// <summary>Where the game is: start-up, the introduction, the title screen, play.</summary>
public enum GameState
{
    AppStart = 0,
    Intro = 1,
    GameTitle = 2,
    Playing = 3,
    Paused = 4,
}
