namespace KidloomKit;

/// <summary>The languages the game's texts may exist in.</summary>
public enum SupportedLanguage
{
    English = 0,
    Spanish = 1,
    Portuguese = 2,
    Russian = 3,
    French = 4,
    Italian = 5,
    German = 6,
    Swedish = 7,
    Korean = 8,
    Japanese = 9,
    Chinese = 10,
}
