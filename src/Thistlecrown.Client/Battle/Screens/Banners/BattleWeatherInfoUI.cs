/*
 * Fills the pop-up with the title, description and icon of the weather it is given, then opens it.
 * The fixed texts and the button's click are set once, in OnCreated.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The pop-up that explains a weather, in battle and on the screens before one.</summary>
public sealed class BattleWeatherInfoUI : UIWindowPopup
{
    public static readonly PanelDeclaration<BattleWeatherInfoUI> Panel = new(BUNDLELIST.PREFABS_UI_BATTLEUI, "WeatherInfoPopup");

    public TextLabel uiTitle;
    public TextLabel uiWeatherName;
    public TextLabel uiWeatherDesc;
    public AtlasSprite uiWeatherSprite;
    public PushButton uiButtonConfirm;
    public TextLabel uiButtonLabel;

    public void OpenUI(EnvironmentData? environmentData)
    {
        // Without a weather the pop-up is neither filled nor opened, so a caller can pass on a
        // lookup that found nothing.
        if (environmentData == null) return;

        uiWeatherName.Text = environmentData.szTitle;
        uiWeatherDesc.Text = environmentData.szDesc;
        uiWeatherSprite.SpriteName = environmentData.IconSpriteName;
        OpenUI();
    }

    protected override void OnCreated()
    {
        PointerEvents.Of(uiButtonConfirm).Click = OnClickBack;
        uiTitle.Text = GetData(GeneralText.Weather);
        uiButtonLabel.Text = GetData(GeneralText.OK);
    }
}
