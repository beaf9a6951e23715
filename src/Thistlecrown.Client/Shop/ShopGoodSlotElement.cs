namespace Thistlecrown.Client;

/// <summary>One goods of the shop: its picture, price button, what is left of its limit and when it comes back.</summary>
public sealed class ShopGoodSlotElement : Component
{
    public static readonly PanelDeclaration<ShopGoodSlotElement> Panel =
        new(BUNDLELIST.PREFABS_UI_CASHSHOP, "Shop_Good_Slot") { Mode = SetTransformType.Default };

    private const int ResetText = GeneralText.BackIn;
    private const double RefreshSeconds = 10;

    public TextLabel m_TitleNameLbl;
    public SceneObject m_BannerObj;
    public TextLabel m_BannerLbl;
    public PictureSprite m_ContentImg;
    public TextLabel m_ContentDetailLbl;

    /// <summary>The line of the ceiling counter, on the hero-coin goods.</summary>
    public TextLabel m_ContentDetailLbl2;

    public SceneObject m_PaymentButtonObj;
    public AtlasSprite m_PaymentButtonCostImg;
    public TextLabel m_PaymentButtonCostLbl;
    public TextLabel? m_RemainAdsTime;
    public SceneObject m_NewObj;
    public TextLabel _remainTimeLbl;

    /// <summary>Kept hidden: the shop sells nothing for money.</summary>
    public TextLabel _PaymentCurrencyCode;

    public SceneObject _HelpButton;

    private SimpleHelpTip? _SimpleHelpTip;
    private CGameDateTime _GoodResetTime;
    private bool _ResetTimeUpdate;
    private double _LastTimeUpdateSecond;

    public enShopGoodSlotType _slotType { get; set; } = enShopGoodSlotType.enGacha_No;

    public CGameDateTime GoodResetTime
    {
        get => _GoodResetTime;
        set
        {
            _GoodResetTime = value;
            SetResetTime();
            _ResetTimeUpdate = true;
            _LastTimeUpdateSecond = Now;
        }
    }

    private static double Now => Clock.RealNow;

    private static TimeManager Times => TimeManager.Instance;

    /// <summary>Hides the countdown and shows the price when the reset lies in another year, else counts down to it.</summary>
    public void SetResetTime()
    {
        var reset = _GoodResetTime.GetDateTime();
        var now = Times.GetServerTime();
        if (reset.Year != now.Year)
        {
            ShowCountdown(false);
            return;
        }

        var remaining = (reset - now).TotalSeconds;
        ShowCountdown(remaining > 0);
        if (remaining > 0)
        {
            TimeRemain(remaining);
            (_ResetTimeUpdate, _LastTimeUpdateSecond) = (true, Now);
        }
        else (_ResetTimeUpdate, _LastTimeUpdateSecond) = (false, 0);
    }

    public void TimeRemain(double seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        _remainTimeLbl.Text = string.Format(StringTableManager.GetData(ResetText), span.Hours, span.Minutes);
    }

    public void OnOffHelpButton(bool on) => _HelpButton.Active = on;

    /// <summary>
    /// A slot's help is the text of its type's number. The advertised draws read those of the draws that they stand for, and the
    /// eleven heroes have a number of their own, since the tower's help holds theirs.
    /// </summary>
    public void OnHelpToolTip(SceneObject button, bool pressed) =>
        SimpleHelpTip.Hold(ref _SimpleHelpTip, button, HelpOf(_slotType), pressed);

    public static int HelpOf(enShopGoodSlotType type) => type switch
    {
        enShopGoodSlotType.enGacha_Gem_Hero10 or enShopGoodSlotType.enGacha_Ads_Hero10 => ShopHelp.TenHeroes,
        enShopGoodSlotType.enGacha_Ads_HeroCoin => (int)enShopGoodSlotType.enGacha_HeroCoin,
        enShopGoodSlotType.enGacha_Ads_Item10 => (int)enShopGoodSlotType.enGacha_Gem_Equipment,
        _ => (int)type,
    };

    protected override void OnCreated() => PointerEvents.Of(_HelpButton).Press = OnHelpToolTip;

    protected override void OnFrame()
    {
        if (_ResetTimeUpdate && Now - _LastTimeUpdateSecond > RefreshSeconds) SetResetTime();
        ShowAdvertCoolDown();
    }

    private void ShowCountdown(bool isCounting)
    {
        _remainTimeLbl.Owner.Active = isCounting;
        m_PaymentButtonObj.Active = !isCounting;
    }

    private void ShowAdvertCoolDown()
    {
        if (m_RemainAdsTime == null || !m_RemainAdsTime.Owner.ActiveInTree) return;
        if (AdvertDate(_slotType) is not { } ready || Times.IsReadyAds(ready)) return;

        m_RemainAdsTime.Text = Times.GetAdsRemainTime(ready).ToString("HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The end of the advertisement cool-down that a slot of this type waits for.</summary>
    public static DateTime? AdvertDate(enShopGoodSlotType type) => type switch
    {
        enShopGoodSlotType.enGacha_Ads_Hero10 => Times.AdvTenHeroDate,
        enShopGoodSlotType.enGacha_Ads_HeroCoin => Times.AdvHeroCoinDate,
        enShopGoodSlotType.enGacha_Ads_Item10 => Times.AdvItemDate,
        enShopGoodSlotType.enGacha_Ads_Key => Times.AdvShopKeyDate,
        _ => null,
    };
}
