/*
 * Builds the menu bar's window template from currency pills, round buttons, a hidden announcement
 * line and a stack of optional counters. Register hands the build one template, whose callback
 * receives the bar's parts object and fills its fields through out arguments while the layout is
 * put together. Purse and Plus make the pills of the main row, and Extra makes the optional
 * counters, which start hidden at one shared place. What is shown later is decided through those
 * fields, not here.
 */
using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>The bar along the top of the menu scene.</summary>
public sealed class UpperBarTemplate : IContentSource
{
    /// <summary>
    /// Equal to the height of the pills made by Purse, so that buttons and pills line up in one
    /// row.
    /// </summary>
    private const int ButtonSide = 48;

    public void Register(ContentBuild build) => build.Templates(Bar());

    /// <summary>
    /// Keys and tickets are stacked in one place, both 176 wide, with the tickets hidden, so
    /// swapping them moves nothing else in the row.
    /// </summary>
    private static Template Bar() => Window(UpperMenuParts.Panel, enUIType.UPPERMENU, bar => Screen(
        OptionalCounters(bar).At(64, 0),
        Row(
            Stack(
                Purse("key", out bar._KeyCountLabel, out bar._KeySimpleHelpTipButton, 176).Add(Plus(out bar._KeyPlusButton))
                    .Named("Keys").As(out bar._KeyObj),
                Purse("duel_ticket", out bar._PvPKeyCountLabel, out bar._PvPKeySimpleHelpTipButton, 176)
                    .Named("Tickets").Hidden().As(out bar._PvPKeyObj)),
            Purse("coin", out bar.m_GoldCntLabel, out bar._GoldSimpleHelpTipButton, 196).Add(Plus(out bar.goldPlusButton)).Named("Gold"),
            Purse("diamond", out bar.m_DiaCntLabel, out bar._DiaSimpleHelpTipButton, 196).Add(Plus(out bar.diaPlusButton))
                .Named("Diamonds"),
            IconButton(out bar.m_ChatObj, "chat", ButtonSide),
            IconButton(out SceneObject _, "mail", ButtonSide).AsMenuButton(out bar.m_MailOnOffButton, lockSize: 22)
                .Child("Dot", out bar.m_NewMailNoti),
            IconButton(out bar.m_SettingObj, "gear", ButtonSide)).Gap(4).Dock(Pivot.TopRight, 0, -3),
        Row(Icon("megaphone", 28), Label(out bar.m_ChatOneLineLabel, TextStyle.Body with { Size = 18 })).Pad(14, 0).On("pill").Size(820, 40)
            .Named("Announcement").Dock(Pivot.TopRight, 0, 56).Clickable().Hidden().As(out bar.m_ChatOneLineParentObj)));

    /// <summary>They share one place, from which the bar moves only the guild tokens.</summary>
    private static Piece OptionalCounters(UpperMenuParts bar) => Stack(
        Extra("heart", out bar.m_FriendPointObj, out bar.m_FriendPointLabel).As(out bar._HeartSimpleHelpTipButton),
        Extra("medal", out bar.m_PvpMedalPointObj, out bar.m_PvpMedalLabel).As(out bar._PvPMedalSimpleHelpTipButton),
        Extra("shard", out bar.m_RaidEquipmentPointObj, out bar.m_RaidEquipmentPointLabel).As(out bar._RaidSimpleHelpTipButton),
        Extra("abyss_stone", out bar._AbyssPointObj, out bar._AbyssPointLabel).As(out bar._AbyssPointSimpleHelpTipButton),
        Extra("hero_coin", out bar._HeroCoinObj, out bar._HeroCoinLabel),
        Extra("event_token", out bar._EventAssetObj, out bar._EventAssetLabel),
        Extra("guild_token", out bar._guildRaidToken, out bar._guildRaidTokenLabel)).Named("Optional");

    /// <summary>
    /// The guild tokens may stand 143 to the left of the others, so a counter is narrower than that, and gives its room to the amount:
    /// nine digits and their commas at no less than the design's smallest text.
    /// </summary>
    private static Piece Extra(string icon, out SceneObject counter, out TextLabel amount) =>
        Row(Icon(icon, 26), Label(out amount).Right()).Gap(3).Pad(9, 0).On("pill").Size(139, 48).Named(icon).At(-245, 320).Clickable()
            .Hidden().As(out counter);

    /// <summary>
    /// The width is fixed, so a plus button added to the row takes its room from the amount: of
    /// 196, the padding takes 18, the icon 32, the button 34 and two gaps 8, which leaves 104.
    /// </summary>
    private static Piece Purse(string icon, out TextLabel amount, out SceneObject helpArea, float width) =>
        Row(Icon(icon, 32), Label(out amount).Right()).Gap(4).Pad(9, 0).On("pill").Size(width, 48).Clickable().As(out helpArea);

    /// <summary>
    /// T is inferred from the field passed in, so the same button can be bound as whatever type
    /// that field has.
    /// </summary>
    private static Piece Plus<T>(out T button) where T : class? => RoundButton(out button, "plus", "green", 34);
}
