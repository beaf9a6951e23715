using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>The items that fly to the loot counter, and the tip that lists them.</summary>
public sealed class LootTemplates : IContentSource
{
    private const int Slots = 6;
    private const int TipPlaces = 8;
    private const float Pitch = 84;
    private static readonly Vector2 LootCounter = new(420, 320);

    // The tip hangs from the chest's counter and ends short of the chat button below the camera's, which would stand over it.
    private const float TipX = -134;

    public void Register(ContentBuild build) => build.Templates(BUNDLELIST.PREFABS_UI_BATTLEUI, Flights(), LootTip());

    private static Piece Item(BattleRewardIcon icon, float size) =>
        Stack(Image(out icon._gradeSprite, "inventory_slot01").Size(size), Picture(out icon._iconSprite, size - 14));

    // The slots line up under the counter. Each carries its icon up to it as the icon shrinks.
    private static Template Flights() => Window<BattleRewardUI>("BattleRewardUI", Depths.Hud + 1, loot => Screen(
        Many(Slots, slot => Anchor().At(LootCounter.X - slot * Pitch, 170).Into(ref loot._rewardposTrans)
            .Tween<PositionTween>(0.35f, 0.65f + slot * 0.12f, flight =>
                (flight.From, flight.To, flight.method) = (flight.Value, new(LootCounter, 0), UITweener.Method.EaseIn))),
        Part(out loot._refbattleIcon, icon =>
        {
            icon._timedelay = [.. Enumerable.Range(0, Slots).Select(slot => slot * 0.12f)];
            return Stack(Rays(130), Item(icon, 76).PopIn(), Icon("sparkle", 40).At(28, 28).Flash(0.5f)).Controlled(out _);
        })).OnGameClock());

    private static Template LootTip() => Element<BattleRewardTip>("BattleRewardTip", tip => Stack(
        Tip(496, Grid(4, Many(TipPlaces, _ => Stack(Slot(72).At(0, 22), Anchor().Into(ref tip.IconTrans)).Size(108, 120)))).At(TipX, -144),
        Part(out tip._tempRewradIcon, icon =>
            Column(Item(icon, 72), Paragraph(out icon._iconName, 2, TextStyle.Small).Top()).Gap(0).Size(108, 118)
                .Above().Depth(Depths.Tip + 50))));
}
