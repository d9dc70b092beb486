/// <summary>Marks the game's own components assembly; components live in the global namespace.</summary>
internal static class GameAssembly
{
}
