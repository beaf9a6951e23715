/*
 * Draws a reinforcement material's small icon in two stages, before the attempt and after it. Each
 * stage has its own entry method, which turns away any other icon type before it touches anything,
 * then sets the marks and effects and leaves the picture to the inherited SetIcon, whose result it
 * returns. The percentage is separate: the result stage hides it, and only
 * SetReinforcePercentLabel shows it again, so a reused icon needs that call after it goes back to
 * the first stage.
 */
namespace Thistlecrown.Client;

/// <summary>The icon of a reinforcement material, with its chance of success and, afterwards, what became of it.</summary>
public sealed class CreatureIconSmall : CreatureIcon
{
    public static new readonly PanelDeclaration<CreatureIconSmall> Panel = new(BUNDLELIST.PREFABS_UI_COMMON, nameof(CreatureIconSmall));

    public const string MaterialEffectName = "Fx_UI_Cha_reinforce_s_Equip";
    public const string SuccessEffectName = "Fx_UI_Cha_reinforce_s";

    public TextLabel? _PercentLabel;
    public SceneObject? _ResultMarkParent;
    public AtlasSprite? _ResultSuccessSprite;
    public AtlasSprite? _ResultFailSprite;
    public AtlasSprite? _ResultReturnSprite;
    public TweenController? _SuccessTweenController;
    public TweenController? _FailTweenController;
    public TweenController? _ReturnTweenController;

    private SceneObject? _ReinforceSuccessEffect;
    private SceneObject? _ReinforceMaterialEffect;

    public bool SetIconReinforceMaterial(ulong kCreatureUniqueIdx, enCreatureIcon_Type type, Action<SceneObject>? ClickEvt)
    {
        if (type != enCreatureIcon_Type.CreatureReinforceMaterial) return false;

        ShowMarks(success: false, failure: false, returned: false);
        ShowEffects(material: true, success: false);
        PointerEvents.Of(Owner).Click = ClickEvt;
        return SetIcon(kCreatureUniqueIdx, type);
    }

    /// <summary>
    /// An unused material counts as returned whatever bSuccess says. Used with success gives the
    /// success mark and effect, used without success gives the failure mark and no effect.
    /// </summary>
    public bool SetIconReinforceResultMaterial(ulong kCreatureUniqueIdx, enCreatureIcon_Type type, bool bUsed, bool bSuccess)
    {
        if (type != enCreatureIcon_Type.CreatureReinforceResultMaterial) return false;

        _PercentLabel.SetShown(false);
        ShowMarks(success: bUsed && bSuccess, failure: bUsed && !bSuccess, returned: !bUsed);
        ShowEffects(material: false, success: bUsed && bSuccess);
        return SetIcon(kCreatureUniqueIdx, type);
    }

    public void SetReinforcePercentLabel(int value)
    {
        _PercentLabel.SetShown(true);
        // The arms are tried from the top, so each bound belongs to the better colour: 70 gives
        // 0xfff463, while 69 falls through to 0xffac17 and 39 to 0xff652d.
        var color = Color.Hex(value switch { >= 100 => 0x8bff2d, >= 70 => 0xfff463, >= 40 => 0xffac17, _ => 0xff652d });
        UtilFunc.SetUILabelColor(color, _PercentLabel, $"{value}%");
    }

    private void ShowMarks(bool success, bool failure, bool returned)
    {
        _ResultMarkParent.SetShown(true);
        _ResultSuccessSprite.SetShown(success);
        _ResultFailSprite.SetShown(failure);
        _ResultReturnSprite.SetShown(returned);
    }

    private void ShowEffects(bool material, bool success)
    {
        ShowEffect(ref _ReinforceMaterialEffect, MaterialEffectName, material);
        ShowEffect(ref _ReinforceSuccessEffect, SuccessEffectName, success);
    }

    private void ShowEffect(ref SceneObject? effect, string name, bool isShown)
    {
        // The effect is made once and kept in the caller's field through the ref, so later calls
        // only switch it. It is made even when it is to be hidden, so the first call creates both
        // effects.
        if (effect == null) effect = UIResourceMgr.CreatePrefab(BUNDLELIST.PREFABS_EFFECT_UI, Owner, name, SetTransformType.Default);
        effect.SetShown(isShown);
    }
}
