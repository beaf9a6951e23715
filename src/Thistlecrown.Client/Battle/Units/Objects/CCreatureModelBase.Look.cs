/*
 * Hangs an effect prefab on a creature's spine to show its awakening level, and loads the shared
 * rim texture and colour tables on first use. When the level changes, the old effect goes first,
 * then a bone is sought on the model and the new effect is attached there. The search needs the
 * body that loading a model sets, so the model has to come first.
 */
namespace Thistlecrown.Client;

// The transcendence aura, and the shaders and colours that all models share.
public partial class CCreatureModelBase
{
    public const string creatureShader = "Toon/Bumped Specular Rim";
    public const string creatureGameShader = "Toon/Outlined Rim";
    public const string blendShader = "Custom/DiffisueBlendTex";
    public const string refractive = "Transparent/Refractive";

    private const string AuraBonePath = BodyName + "/Bip001/Bip001 Pelvis/Bip001 Spine/Bip001 Spine1";

    private static Texture? _dxLineTexture;
    private static CreatureJsonColor? _lobbyCreatureColor;
    private static CreatureJsonColor? _composeCretureColor;

    private byte _awake;
    private SceneObject? _transcendenceEffect;

    /// <summary>
    /// A failed load leaves the field null, so the next read tries again; the colour tables below
    /// work the same way.
    /// </summary>
    public static Texture? dxLineTexture => _dxLineTexture ??= BuiltIn.TryLoad<Texture>("Texture/Rim/c_fx_gra_v_01");

    public static CreatureJsonColor? lobbyCreatureColor => _lobbyCreatureColor ??= LoadColours("CreatureColorLobby");

    public static CreatureJsonColor? composeCretureColor => _composeCretureColor ??= LoadColours("CreatureColorCompose");

    /// <summary>Shows the aura of an awakening level. Asking again for the level that is shown changes nothing.</summary>
    public void CreateTranscendenceEffect(enRenderLayer type, _enEnchantGradeType grade, byte awake, float effectSize)
    {
        if (awake == _awake) return;

        // Stored before the checks below, so a level that ends up without an aura also counts as
        // handled, and only a different level gets past the test above.
        _awake = awake;
        if (_transcendenceEffect != null) _transcendenceEffect.DestroyNow();
        if (grade < _enEnchantGradeType.Grade6 || awake == 0) return;

        var bone = FindAuraBone();
        if (bone == null) return;

        // Level 3 asks for Fx_Transcendence_03.
        var name = $"Fx_Transcendence_0{awake}";
        var aura = UIResourceMgr.CreatePrefab(BUNDLELIST.PREFABS_EFFECT_COMMON, bone, name, SetTransformType.Default);
        _transcendenceEffect = aura;
        if (aura == null) return;

        aura.LocalRotation = Quaternion.Identity;
        aura.Active = true;
        if (type == enRenderLayer.UI) FitToWindow(aura, effectSize);
    }

    private static CreatureJsonColor? LoadColours(string name) =>
        ResourceBundle.intance.ResourceObject<StringAsset>(BUNDLELIST.TABLE_STRING, name) is { } asset
            ? CreatureJsonColor.FromJson(asset.Text)
            : null;

    /// <summary>Has an object drawn with the interface, whose scale its particles must not take on.</summary>
    protected static void FitToWindow(SceneObject root, float effectSize)
    {
        GameRule.SetLayerRecursively(root, (int)enRenderLayer.UI);
        foreach (var system in root.AllBelow<Particles>(inactiveToo: true))
        {
            system.Scaling = ParticleScaling.Local;
            // Multiplies the present scale, so fitting the same object twice at 0.5 would leave it
            // at 0.25.
            system.Owner.LocalScale *= effectSize;
        }
    }

    private SceneObject? FindAuraBone()
    {
        if (m_MeshRenderParentGO == null) return null;

        var spine = baseGameObject.Child(AuraBonePath);
        if (spine != null) return spine;

        // Models without that spine path use the wing's transform; without an attachment there is
        // no aura.
        return m_MeshRenderParentGO.TryGet<CreatureAttachEffect>(out var attachment) ? attachment.WingTran : null;
    }
}
