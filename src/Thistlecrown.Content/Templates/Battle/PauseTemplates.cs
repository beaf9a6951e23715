using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>The pause window.</summary>
public sealed class PauseTemplates : IContentSource
{
    private const float ChoicesWidth = 408;

    public void Register(ContentBuild build) => build.Templates(BUNDLELIST.PREFABS_UI_BATTLEUI, Pause());

    private static Template Pause() => Popup<BattleOptionUI>("BattleOptionUI", 760, pause => Column(
        Title(out pause.uiLblPause), CloseButton(out pause.uiButtonClose),
        Column(
            Option("music", Label(out pause.uiLblBGM), OnOff(out pause.uiCustomButtonBGM)),
            Option("sound", Label(out pause.uiLblEffectSound), OnOff(out pause.uiCustomButtonEffect)),
            Option("screen", Label(out pause.uiLblQuality), Row(Many(3, _ => Tab().Wide().Into(ref pause.uiCustomMenuButtonQuality)))),
            Option("bolt", Label(GeneralText.SkillCloseUps), Row(
                Tab("check").Named("CutInOn").Wide().Into(ref pause.uiCustommButtonSkillDirecting),
                Tab("cross").Named("CutInOff").Wide().Into(ref pause.uiCustommButtonSkillDirecting)))),
        DangerButton(out pause.uiButtonWorldMap, out pause.uiLblWorldMap, "flag").Width(280)));

    private static Piece Option(string icon, Piece caption, Piece choices) => Card(Icon(icon), caption, choices.Width(ChoicesWidth)).Wide();

    private static Piece OnOff(out CustomButtonUI[] pair)
    {
        CustomButtonUI[] made = [];
        var row = Row(Many([GeneralText.CutInsOn, GeneralText.CutInsOff], text =>
            Tab().Wide().Child("OnLabel", label => label.Text(text)).Child("OffLabel", label => label.Text(text)).Into(ref made)));
        pair = made;
        return row;
    }
}
