using Kidloom.Engine.Platform;
using Kidloom.Engine.UI;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.Hospital;

/// <summary>The title and the parents' windows show whole in windows of every shape, also after a resize.</summary>
public class WindowShapeTests
{
    public static TheoryData<int, int> Shapes => new()
    {
        { 1280, 720 },
        { 2200, 900 },
        { 3600, 720 },
        { 720, 1280 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_title_the_gate_and_the_settings_window_fit_the_window(int width, int height)
    {
        using var world = new TestWorld();
        HospitalRooms.Boot(world);
        world.RunSeconds(3f);
        Screen.SetSize(width, height);
        world.Step(2);
        AssertWhole(Kidloom.Engine.Scenes.SceneManager.FindByPath("Hospital/GameTitle", includeInactive: false)!, "the title");

        UIController ui = UIController.instance!;
        GameUIManager.instance!.OnTapOnParentalControlButton();
        world.RunSeconds(1f);
        AssertWhole(ui.parentalGate!.gameObject, "the parental gate");

        ui.parentalGate.OnCloseButtonTap();
        world.RunSeconds(1f);
        ui.parentalControl!.Show();
        world.RunSeconds(1f);
        AssertWhole(ui.parentalControl.gameObject, "the settings window");
        Assert.Empty(world.log.errors);
    }

    /// <summary>Every picture and word shown under <paramref name="root"/> lies inside the window.</summary>
    private static void AssertWhole(GameObject root, string what)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        int seen = 0;
        foreach (Graphic g in root.GetComponentsInChildren<Graphic>())
        {
            if (!g.isActiveAndEnabled) continue;
            seen++;
            g.rectTransform.GetWorldCorners(c);
            for (int i = 0; i < 4; i++)
            {
                Assert.True(c[i].X >= -1f && c[i].X <= Screen.width + 1f && c[i].Y >= -1f && c[i].Y <= Screen.height + 1f,
                    $"{what}: {g.name} reaches ({c[i].X:0}, {c[i].Y:0}) outside the {Screen.width}x{Screen.height} window");
            }
        }
        Assert.True(seen > 0, what + " shows something");
    }
}
