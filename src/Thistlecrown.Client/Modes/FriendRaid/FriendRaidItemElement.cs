/*
 * Draws one friend raid as a list row and reports presses on it. SetRaidItem keeps the raid it is
 * given and derives the texts, gauge and visible parts from it and its table row; the raid's state
 * chooses between the claim parts and the account's own standing. The click handlers read that
 * kept raid and raise RaidEventHandler with the row's place, parsed from the owner's name. Whoever
 * makes the row must therefore give its object a whole number as its name before it can be
 * pressed.
 */
using System.Globalization;
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>One raid of the list: its boss, opener, hit points and time, and for an ended raid its outcome and the claim.</summary>
public sealed class FriendRaidItemElement : Component
{
    public static readonly PanelDeclaration<FriendRaidItemElement> Panel = new(BUNDLELIST.PREFABS_UI_FRIENDRAID, "FriendRaidItem");

    /// <summary>The day's raid passes that the server takes for a claim.</summary>
    private const int PassesPerClaim = 1;

    public TextLabel m_OpenerNameLbl;
    public PictureSprite m_OpenerHeadSpr;
    public TextLabel m_RaidNameLbl;
    public TextLabel m_DifficultyLbl;
    public ProgressBar m_HpGauge;
    public TextLabel m_HpLbl;
    public TextLabel m_RemainTimeLbl;
    public PictureSprite m_BossImage;
    public SceneObject m_MyRankImage;
    public TextLabel m_MyRankLbl;
    public SceneObject m_MyEntryParent;
    public TextLabel m_MyEntryLbl;
    public TextLabel m_JoinUserLbl;
    public SceneObject m_CompleteParent;
    public TextLabel m_WinLbl;
    public TextLabel m_LoseLbl;
    public SceneObject m_ReceiveButton;
    public TextLabel m_ReceiveLbl;
    public TextLabel m_ReceiveCostLbl;
    public TextLabel m_ClaimTimeLbl;

    /// <summary>
    /// Starts as an empty raid, so a press before SetRaidItem finds a state to test instead of
    /// null.
    /// </summary>
    public CFriendRaid RaidData { get; private set; } = new();

    /// <summary>Raised with what was pressed and the row's place in the list.</summary>
    public event Action<enRaidItemState, int>? RaidEventHandler;

    public void SetRaidItem(CFriendRaid aRaidData)
    {
        RaidData = aRaidData;
        // Hidden before anything else, because a row that showed an ended raid may be filled
        // again; the ended branch below turns it back on.
        m_CompleteParent.Active = false;
        m_OpenerNameLbl.ShowWritten(aRaidData.kOpenCharName);
        m_OpenerHeadSpr.Sprite = UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_ICON_CREATUREHEAD, HeadOf(aRaidData.kOpenLeaderCreatureID));
        // Without a table row the opener is still shown, but everything below keeps what it held.
        if (CDATA_FRIENDRAID.Get(aRaidData.kFriendRaidID) is not { } row) return;

        m_DifficultyLbl.Text = FriendRaidRules.DifficultyName(row.iIndex);
        m_RaidNameLbl.Text = GetData(row.iRaidStageName);
        // The cast to float keeps the division from being done in integers, and a full health of
        // zero gives 0 instead of a division by zero. With 2500 of 10000 left the ratio is 0.25
        // and the label reads 25%.
        var ratio = row.iBossHP > 0 ? (float)aRaidData.kBossHP / row.iBossHP : 0;
        m_HpGauge.Value = ratio;
        // Rounded down, so 99.9% reads 99% and a boss with less than 1% left reads 0% while it
        // still stands.
        m_HpLbl.Text = string.Format("{0}{1}", (int)Math.Floor(ratio * 100), "%");
        m_RemainTimeLbl.Text = FriendRaidRules.ListTimeText(FriendRaidRules.TimeLeft(aRaidData.kRaidEndTime));
        m_BossImage.Sprite = UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_FRIENDRAID, row.enRaidCardImage);
        m_MyRankLbl.Text = string.Format(GetData(GeneralText.Rank), aRaidData.kMyRank);
        m_MyEntryLbl.Text = string.Format(GetData(GeneralText.Battles), aRaidData.kMyJoinCount);

        // Both ended states share the claim parts and differ in which outcome label is active. The
        // running time written above is blanked, and the time left to claim takes its place in its
        // own label.
        if (aRaidData.kFriedRaidState is _enFriendRaidState.FRIENDRAID_REWARD_WIN or _enFriendRaidState.FRIENDRAID_REWARD_LOSE)
        {
            var isWin = aRaidData.kFriedRaidState == _enFriendRaidState.FRIENDRAID_REWARD_WIN;
            m_RemainTimeLbl.Text = "";
            m_CompleteParent.Active = true;
            (m_WinLbl.Text, m_LoseLbl.Text, m_ReceiveLbl.Text) =
                (GetData(GeneralText.RaidWon), GetData(GeneralText.RaidLost), GetData(GeneralText.TakeRaidReward));
            m_ReceiveCostLbl.Text = PassesPerClaim.ToString(CultureInfo.InvariantCulture);
            m_ClaimTimeLbl.Text = FriendRaidRules.ClaimTimeText(FriendRaidRules.TimeLeft(aRaidData.kRaidRewardEndTime));
            m_WinLbl.Owner.Active = isWin;
            m_LoseLbl.Owner.Active = !isWin;
        }

        if (aRaidData.kFriedRaidState == _enFriendRaidState.FRIENDRAID_INPROGRESSING)
        {
            var hasFought = aRaidData.kMyJoinCount > 0;
            // An account that has not fought has no rank or battle count worth showing, so the
            // texts written above are cleared as well as their objects hidden.
            if (!hasFought) m_MyEntryLbl.Text = m_MyRankLbl.Text = "";
            m_MyEntryParent.Active = m_MyRankLbl.Owner.Active = m_MyRankImage.Active = hasFought;
        }

        m_JoinUserLbl.Text = $"{aRaidData.kJoinUserCount} / {(int)FixedConstants.Of(_enConstant.FriendRaid_EntryLimit)}";
    }

    protected override void OnCreated()
    {
        PointerEvents.Of(Owner).Click = OnEnter;
        PointerEvents.Of(m_ReceiveButton).Click = OnReceive;
    }

    /// <summary>
    /// An unknown creature yields an empty icon name rather than an exception.
    /// </summary>
    private static string HeadOf(DATA_CREATURE_NEWVER._enIndex creature) =>
        CDATA_CREATURE_NEWVER.Get(creature)?.m_szIcon ?? "";

    private void OnEnter(SceneObject source)
    {
        // The row of an ended raid can't be entered; its receive button is what acts, through
        // OnReceive.
        if (RaidData.kFriedRaidState is _enFriendRaidState.FRIENDRAID_REWARD_WIN or _enFriendRaidState.FRIENDRAID_REWARD_LOSE) return;

        SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        // The name is parsed at the press, not stored, so it must still be numeric then or
        // int.Parse throws.
        RaidEventHandler?.Invoke(enRaidItemState.Enter, int.Parse(Owner.Name));
    }

    private void OnReceive(SceneObject source)
    {
        SoundManager.Instance.PlayFX(enSoundFXUI.UI_GET_GOLD);
        RaidEventHandler?.Invoke(enRaidItemState.Reward, int.Parse(Owner.Name));
    }
}
