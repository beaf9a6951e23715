/*
 * Registers the loading window, the pictures it shows and the data rows that choose among them.
 * Names tie these together: the window lists the story pictures by name, and each row names a tip
 * picture and the text that goes with it.
 */
using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>The screen over a loading battle: its template, its pictures and the rows that pair them with tips.</summary>
public sealed class LoadingTemplates : IContentSource
{
    private const float BarWidth = 880;

    // The tip under each loading picture, in their order.
    private static readonly int[] Tips =
    [
        GeneralText.TipPath, GeneralText.TipPortrait, GeneralText.TipSpecialSkills, GeneralText.TipWeather, GeneralText.TipBosses,
        GeneralText.TipAilments,
    ];

    /// <summary>
    /// Each tip picture gets a row for each of these types, so six pictures make 42 rows.
    /// </summary>
    private static readonly _enContentsType[] TypesWithTips =
    [
        _enContentsType.AdventureStage, _enContentsType.PvPStage, _enContentsType.DailyStage, _enContentsType.RaidStage,
        _enContentsType.RealtimePvPStage, _enContentsType.AbyssRing, _enContentsType.GuildRaidStage,
    ];

    public void Register(ContentBuild build)
    {
        build.Templates(BUNDLELIST.PREFABS_UI_BATTLEUI, Loading());
        foreach (var (name, picture) in LoadingArt.Story) build.Picture(BUNDLELIST.UI_LOADING, name, picture);
        foreach (var (index, picture) in LoadingArt.Tips.Index())
        {
            // The pictures hold no words, so the three languages share them.
            var name = $"Loading_{index + 1}";
            // Drawn once, when the first of the three names is built; the others wrap the same
            // texture in sprites of their own.
            var texture = new Lazy<Texture>(() => picture.ToSprite().Texture!);
            foreach (var suffix in (string[])["", GameRule.englishImageName, GameRule.chineseImageName])
                build.Add(BUNDLELIST.UI_LOADING, name + suffix, () => new Sprite(texture.Value));
            // Tips is read by the picture's index, so a picture added to LoadingArt.Tips without a
            // text here would run past the array's end.
            build.Rows(TypesWithTips.Select(type =>
                new DATA_LOADING { enContentsType = type, sImage = name, iStringID = Tips[index], iImgChance = 10 }));
        }
    }

    private static Template Loading() => Window<BattleLoadingUI>("BattleLoadingUI", Depths.Sheet, loading =>
    {
        // The frame sits at this height, and so do the listed positions, except the second one for
        // bosses, which is 36 higher at -280.
        const float barY = -316;
        loading.m_ImageData = [.. LoadingArt.Story.Select(picture => picture.Name)];
        loading.uiDefalutPosition = [new(0, barY, 0), new(0, barY, 0)];
        loading.uiBossPosition = [new(0, barY, 0), new(0, barY + 36, 0)];
        return Screen(
            Backdrop(),
            Picture(out loading.uibackroundSprite, ScreenSize.X, ScreenSize.Y).At(0, 0),
            Paragraph(out loading.uiTipLabel, 2, TextStyle.Heading).Width(1040).At(0, -256),
            Image("gauge").Size(BarWidth + 6, 30).At(0, barY),
            Image("gauge_gold").Size(BarWidth, 24).With<AtlasSprite>(bar => (bar.Mode, bar.Fill) = (SpriteMode.Filled, 0))
                .As(out loading.uiLoaingBarSprite),
            Label(out loading.uiPercentageLabel, TextStyle.Body with { Size = 18 }).Width(400));
    });
}
