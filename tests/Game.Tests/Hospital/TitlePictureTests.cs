using Kidloom.Engine.Mathematics;
using Kidloom.Engine.Rendering;
using Kidloom.Hospital.Pictures;
using KidloomKit;

namespace Kidloom.Game.Tests.Hospital;

/// <summary>The title's baked words stay on their ribbons in every language.</summary>
public class TitlePictureTests
{
    public static TheoryData<SupportedLanguage> Languages => new() { SupportedLanguage.English, SupportedLanguage.Chinese, SupportedLanguage.Spanish };

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_hospital_word_stays_on_its_ribbon(SupportedLanguage language)
    {
        Texture2D t = TitlePictures.Wordmark(language).texture;
        // Rows well inside the ribbon (picture rows 230 to 310 from the top): nothing is drawn
        // beside the ribbon there but the word, if it runs over.
        const float outlineReach = 6f;
        for (int row = 230; row <= 310; row++)
        {
            int y = t.height - 1 - row;
            for (int x = 0; x < t.width; x++)
            {
                if (x >= TitlePictures.RibbonLeft - outlineReach && x <= TitlePictures.RibbonLeft + TitlePictures.RibbonWidth + outlineReach) continue;
                Assert.True(t.GetPixel(x, y).a < 16, $"{language}: the word is drawn beside the ribbon at ({x}, {row})");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_invitation_stays_clear_of_its_ribbons_round_ends(SupportedLanguage language)
    {
        Texture2D t = TitlePictures.Caption(language).texture;
        // The ribbon runs from 14 to 746 with ends 48 round; the ink is dark, ribbon and rim are light.
        for (int y = 0; y < t.height; y++)
        {
            for (int x = 0; x < t.width; x++)
            {
                if (x >= 40 && x <= 720) continue;
                Color32 c = t.GetPixel(x, y);
                Assert.False(c.a > 200 && c.r + c.g + c.b < 300, $"{language}: ink at ({x}, {t.height - 1 - y})");
            }
        }
    }
}
