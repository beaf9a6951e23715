/*
 * Fills the pop-up once, on creation, from the daily dungeon table; after that SetDay only moves
 * the marker. The numeric value of the day enum is the index into the four per-day arrays, so they
 * must share one order.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The pop-up with what each weekday's dungeon pays, today's marked.</summary>
public sealed class DailyDungeonRewardInfoElement : UIWindowPopup
{
    public static readonly PanelDeclaration<DailyDungeonRewardInfoElement> Panel =
        new(BUNDLELIST.PREFABS_UI_DUNGEON, "DailyDungeonRewardInfo");

    public TextLabel m_TitleLbl;
    public SceneObject[] m_DayObjList = [];
    public PictureSprite[] m_DaySprList = [];
    public TextLabel[] m_DayLblList = [];
    public TextLabel[] m_DayInfoLblList = [];
    public SceneObject m_ConfirmButtonObj;
    public TextLabel m_ConfirmLbl;
    public TextLabel m_TodayLbl;
    public SceneObject m_TodayTrs;

    /// <summary>The today marker moves onto the day's place.</summary>
    public void SetDay(DATA_SET_DAY_ENUM._enSetDayType day)
    {
        // An unknown day leaves the marker where it stood: with seven day objects, 0 to 6 pass,
        // while -1 and 7 return here.
        if ((int)day < 0 || (int)day >= m_DayObjList.Length) return;

        m_TodayTrs.AttachTo(m_DayObjList[(int)day], keepWorld: false);
        m_TodayTrs.LocalPosition = Vector3.Zero;
    }

    protected override void OnCreated()
    {
        PointerEvents.Of(m_ConfirmButtonObj).Click = OnClickBack;
        m_TitleLbl.Text = GetData(GeneralText.WeeklyRewards);
        m_TodayLbl.Text = GetData(GeneralText.Today);
        m_ConfirmLbl.Text = GetData(GeneralText.OK);
        // The length of m_DayObjList alone bounds the loop, so the label and picture arrays need
        // at least as many places. A day without a table row keeps the content it already has.
        for (var day = 0; day < m_DayObjList.Length; day++)
        {
            if (CDATA_DAILY_DUNGEON.Get((DATA_SET_DAY_ENUM._enSetDayType)day) is not { } row) continue;

            m_DayLblList[day].Text = GetData(row.DayString);
            m_DayInfoLblList[day].Text = GetData(row.RewardText);
            m_DaySprList[day].Sprite = UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_ICON_ITEMICON, row.RewardIcon);
        }
    }

    protected override void OnDestroyed() => PointerEvents.Of(m_ConfirmButtonObj).Click = null;
}
