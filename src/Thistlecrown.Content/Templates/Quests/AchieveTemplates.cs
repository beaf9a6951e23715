using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>The achievement window with its recycling list, the row that the quest window shares, and the completion toast.</summary>
public sealed class AchieveTemplates : IContentSource
{
    public static readonly Vector2 RowCell = new(1200, 112);

    private const int ToastWidth = 560;
    private const int ToastHeight = 100;

    /// <summary>
    /// The toast's box hangs from here, above the toast's place, and grows downwards by a line for each further feat. It comes down
    /// over the top bar, just below the screen's edge, so that it covers nothing that the player has just asked for: the result of a
    /// reinforcement or a stage's objectives lie in the middle.
    /// </summary>
    private static readonly float ToastTop = Display.DesignHeight / 2f - AchieveComplete.Place.Y - 8;

    public void Register(ContentBuild build) =>
        build.Templates(BUNDLELIST.PREFABS_UI_ACHIEVEMENT, Window(), RecyclingRow(), Toast());

    private static Template Window() => Window<AchieveWindow>(AchieveWindow.Window, w => Page(
        out w._CloseButton, out w._TitleLabel,
        Row(Spacer(), BareButton(out w._HelpButton, "help")).Pad(Margin, 0).Height(52),
        Recycler(out w._AchieveList, RowCell).Child("View", out w._ScrollView).Child("Grid", out w._Grid)));

    private static Template RecyclingRow() => Element(InfiniteAchieveBehavior.Row, row =>
        Part(out row.m_AchieveElement, element => Mission(element)).Clickable().As(out row.m_Coll).As(out row.backgroundSprite));

    /// <summary>A mission's emblem, title, task and progress, its reward, and its claim button, grey button or done mark.</summary>
    public static Piece Mission(AchieveItemElement row) => Card(
        Picture(out row._emblemSprite, 80),
        Column(
            Label(out row._titleLabel, TextStyle.Accent).Left(),
            Label(out row._descLabel, TextStyle.Muted).Left(),
            Gauge(out row._gaugeSprite, out row._valueLabel, "gold")).Gap(4).Width(560),
        Row(Picture(out row._rewardSprite, 56), Label(out row._rewardLabel).Left()).Width(300),
        Stack(
            PrimaryButton(out row._receiveButton, out row._receiveButtonLabel).Named("Claim").Size(168, 56).Hidden(),
            Button("grey").Child("Label", out row._receiveDisableButtonLabel).Size(168, 56).As(out row._receiveDisableButton),
            Row(Icon("check", 36), Label(out row._completeLabel, TextStyle.Good)).Pad(12, 0).On("pill").Size(168, 56)
                .As(out row._completeObj).Hidden()))
        .Size(RowCell.X, RowCell.Y - 8);

    // The tweens lie one level down, since the toast switches their object off while it waits for the lobby.
    private static Template Toast() => Element(AchieveComplete.Panel, toast => Stack(Stack(
        Image("popup").Size(ToastWidth, ToastHeight).At(0, ToastTop).With<AtlasSprite>(sprite => sprite.Pivot = Pivot.Top)
            .Into(ref toast._BackgroundSprites),
        Icon("trophy", 64).At(-ToastWidth / 2f + 56, ToastTop - ToastHeight / 2f),
        Label(out toast._TitleLabel, TextStyle.Accent with { Color = Palette.Gold }).Width(400).At(36, ToastTop - 30),
        Label(out toast._ContentLabel).Width(400).At(36, ToastTop - 58),
        Image("band").Tint(Palette.Trim).Size(ToastWidth - 48, 6).At(0, ToastTop - ToastHeight + 16).As(out toast._BottomSprite))
        .SlideIn(0, 160, 0.4f).Flash(3.2f).Controlled(out toast._TweenController)).Depth(Depths.Announcement));
}
