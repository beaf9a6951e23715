using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>Another player's profile, over the lobby's stage where that player's team stands.</summary>
public sealed class ProfileTemplate : IContentSource
{
    /// <summary>Where the team's five places show on the screen, in attack order.</summary>
    private static readonly Vector2[] TouchPlaces = [new(0, -100), new(-180, -80), new(180, -80), new(-345, -60), new(345, -60)];

    public void Register(ContentBuild build) => build.Templates(BUNDLELIST.PREFABS_UI_GUILD, Profile());

    private static Template Profile() => Window<OtherUserInfomation>(OtherUserInfomation.Window, w => Screen(
        Many(TouchPlaces.Length, i =>
            Anchor(160, 220).Named($"Member{i}").At(TouchPlaces[i].X, TouchPlaces[i].Y).Clickable().Into(ref w.m_SlotColliders)),
        Row(
            Portrait(out w.m_LeaderSprite, 96),
            Column(
                Row(Label(out w.m_NameLabel, TextStyle.Large).Left(), Label(out w.m_LevelLabel, TextStyle.Accent).Width(90).Right()),
                Gauge(out w.m_ExpGauge, out w.m_ExpLabel),
                Row(Icon("vip", 28).As(out w.m_VipSprite), Label(out w.m_VipLabel, TextStyle.Small).Left()).Hidden()).Gap(4).Width(320))
            .Pad(16, 8).On("panel").Size(480, 128).Named("OtherPlayer").Dock(Pivot.TopLeft, 96, 16),
        IconButton(out w.m_CloseButton, "back").Named("Back").Size(64, 56).Dock(Pivot.TopLeft, 16, 16),
        PrimaryButton(out SceneObject _, out var label, "add_friend").Named("AskToBeFriends").Width(260)
            // Off, the button tells that the two are friends already, or that the player was asked: greyed, with no lock.
            .AsIdleMenuButton(out w.m_AddFriendButton).Dock(Pivot.BottomRight, 16, 16)
            .WhenPlaced(_ => w.m_AddFriendButton.uiOnLabels = w.m_AddFriendButton.uiOffLabels = w.m_AddFriendButton.uiNoneLabels = label)));
}
