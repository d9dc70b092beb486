using Kidloom.Engine.Platform;

namespace Kidloom.App;

/// <summary>What the program is called: the engine knows no product, so the program tells it at start-up.</summary>
internal static class Product
{
    public const string Name = "Kidloom Hospital";
    public const string Identifier = "com.kidloom.hospital";

    /// <summary>The command's own name, also the folder preferences live in.</summary>
    public const string Command = "kidloom-hospital";

    public static void Apply()
    {
        Application.productName = Name;
        Application.identifier = Identifier;
        Application.folderName = Command;
    }
}
