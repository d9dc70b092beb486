using Kidloom.Engine.Platform;
using Kidloom.Engine.Storage;

namespace Kidloom.App.Tests;

/// <summary>The program names the product for the engine, which knows none of its own.</summary>
public class ProductTests
{
    [Fact]
    public void The_program_names_the_window_and_keeps_preferences_in_the_folder_players_already_have()
    {
        Product.Apply();
        Assert.Equal("Kidloom Hospital", Application.productName);
        // Moving this folder would lose every player's saved preferences.
        Assert.Equal("/srv/config/kidloom-hospital", Preferences.DefaultDirectory("/srv/config", null));
    }
}
