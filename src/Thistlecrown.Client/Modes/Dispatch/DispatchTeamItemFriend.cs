using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>A friend whose hero may go on the mission: the hero, the friend's name, level, VIP grade and when they were last
/// seen.</summary>
public sealed class DispatchTeamItemFriend : Component
{
    public static readonly PanelDeclaration<DispatchTeamItemFriend> Panel =
        new(BUNDLELIST.PREFABS_UI_DISPATCH, nameof(DispatchTeamItemFriend));

    public CreatureIcon m_CreatureIcon;
    public SceneObject m_CoolTimeObj;
    public AtlasSprite m_VipSprite;
    public TextLabel m_VipLabel;
    public TextLabel m_LevelLabel;
    public TextLabel m_NameLabel;
    public TextLabel m_LastLogonLabel;
    public SceneObject m_SelectObj;

    public CFriend m_FriendInfo { get; private set; } = new();

    /// <summary>Whether the friend's hero is away with another team.</summary>
    public bool bDispatching { get; private set; }

    public void Init(CFriend friend, DATA_CREATURE_NEWVER creature)
    {
        m_FriendInfo = friend;
        bDispatching = UserInfo.Instance.DispatchInfoAck?.vUsedFriendKey.Contains(friend.kFriendCharNo) == true;
        m_CoolTimeObj.Active = bDispatching;
        m_CreatureIcon.SetIcon(friend.kCreatureID, enCreatureIcon_Type.Dispatch);

        // The friend's hero is known by its kind alone, so its level's band would stand empty.
        m_CreatureIcon.SetActiveGrowth(false);
        m_CreatureIcon.EnableBoxCollider(false);
        SetActiveSelect(false);

        CDATA_VIP.LoadIfEmpty();
        if (CDATA_VIP.Get(friend.kVIPLevel) is not { } vip) return;

        m_VipSprite.SpriteName = vip.szGradeImg;
        m_VipLabel.Text = string.Format(GetData(GeneralText.VipLevel), (int)friend.kVIPLevel);
        m_LevelLabel.Text = string.Format("{0}{1}", GetData(GeneralText.Lv), friend.kCharLevel);
        m_NameLabel.ShowWritten(friend.kCharName);
        m_LastLogonLabel.Text = LastSeen(friend);
    }

    public void SetActiveSelect(bool isSelected) => m_SelectObj.Active = isSelected;

    private static string LastSeen(CFriend friend)
    {
        if (friend.kFriendState == _enFriendState.eFriendState_OnLine) return GetData(GeneralText.Online);

        var away = TimeManager.Instance.GetServerTime() - friend.kGameLastLogonTime.GetDateTime();
        var (value, unit) = away.Days >= 1 ? (away.Days, GeneralText.DaysUnit)
            : away.Hours < 1 ? (Math.Max(away.Minutes, 1), GeneralText.MinutesUnit)
            : (away.Hours, GeneralText.HoursUnit);
        return string.Format(GetData(GeneralText.LastSeen), value, GetData(unit), GetData(GeneralText.Ago));
    }
}
