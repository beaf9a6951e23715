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
                CutInTab(GeneralText.CutInsOn).Named("CutInOn").Wide().Into(ref pause.uiCustommButtonSkillDirecting),
                CutInTab(GeneralText.CutInsOff).Named("CutInOff").Wide().Into(ref pause.uiCustommButtonSkillDirecting)))),
        DangerButton(out pause.uiButtonWorldMap, out pause.uiLblWorldMap, "flag").Width(280)));

    private static Piece Option(string icon, Piece caption, Piece choices) => Card(Icon(icon), caption, choices.Width(ChoicesWidth)).Wide();

    // Both cut-in buttons carry the one cut-in caption, so each also says, below it, which way it switches. Only the chosen one
    // wears a tick: a green tick on "on" and a red cross on "off" would each read as chosen, whichever of them is.
    private static Piece CutInTab([TextId] int stateText)
    {
        Piece Face(string name, string frame, int color, bool chosen) => Row(
                chosen ? Icon("check", 32) : Stack().Size(32, 32),
                Column(
                    Label(new TextStyle(16, color)).Named($"{name}Label").Center(),
                    Label(new TextStyle(22, color)).Text(stateText).Center()).Gap(-6))
            .Gap(4).Pad(12, 0).On(frame).Fill();

        return Switch(Face("On", "tab_on", Palette.Cream, chosen: true), Face("Off", "tab_off", Palette.Lilac, chosen: false)).Height(64)
            .Named("Tab").Pressable();
    }

    private static Piece OnOff(out CustomButtonUI[] pair)
    {
        CustomButtonUI[] made = [];
        var row = Row(Many([GeneralText.CutInsOn, GeneralText.CutInsOff], text =>
            Tab().Wide().Child("OnLabel", label => label.Text(text)).Child("OffLabel", label => label.Text(text)).Into(ref made)));
        pair = made;
        return row;
    }
}
