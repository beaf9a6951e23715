/*
 * Shows the previous synthesis result in 3D and sends the request to take it back. After Init,
 * each use calls SetData and then OpenUI. Both change the scene's shared camera or light settings,
 * which CloseUI restores. Confirming only sends; once the answer has been handled, Result3DElement
 * calls CreatureReCompoundBack, which removes the model and closes.
 */
using static Thistlecrown.Client.GrowthParts;
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>Shows the result that a re-compound replaced, and asks whether to take it back.</summary>
public sealed class RevertCompositeResultPopup : UIWindowPopup
{
    public static readonly PanelDeclaration<RevertCompositeResultPopup> Panel =
        new(BUNDLELIST.PREFABS_UI_EDIT, nameof(RevertCompositeResultPopup));

    public const float ModelScale = 110;

    public static readonly Vector3 ModelPosition = new(0, -60, -500);

    private const float ModelTurn = 180;
    private const int CameraDepth = 0;

    public TextLabel m_titleLabel;
    public AtlasSprite m_CreatureClass;
    public TextLabel m_CreatureName;
    public TextLabel m_ContentLabel;
    public SceneObject m_CancleButton;
    public TextLabel m_CancleButtonLabel;
    public SceneObject m_ConfirmButton;
    public TextLabel m_ConfirmButtonLabel;

    /// <summary>What the model's position and scale count from.</summary>
    public SceneObject m_ModelStand;

    private MainMenuCreatureContainer? m_PreCreatureClone;
    private ulong m_kCreatureKey;
    /// <summary>
    /// The 3D camera's depth from before the opening, which CloseUI puts back.
    /// </summary>
    private float cameraDepthBefore;

    private static UIControlManager Manager => UIControlManager.instance;

    public override void Init()
    {
        m_titleLabel.Text = GetData(GeneralText.ReCompoundTitle);
        m_ContentLabel.Text = GetData(GeneralText.TakeHeroBackPlace);
        m_CancleButtonLabel.Text = GetData(GeneralText.Cancel);
        m_ConfirmButtonLabel.Text = GetData(GeneralText.ConfirmTeam);
    }

    public void SetData(MainMenuCreatureContainer? PreCreature, ulong kCreatureKey, int iResultCreatureID)
    {
        m_kCreatureKey = kCreatureKey;
        Introduce(iResultCreatureID, m_CreatureName, m_CreatureClass);
        // The pop-up owns its model, so the one from an earlier showing goes first. Without a
        // previous model, only the name and class are filled in.
        m_PreCreatureClone?.Destroy();
        if (PreCreature == null) return;

        m_PreCreatureClone = new(PreCreature);
        var model = m_PreCreatureClone.baseGameObject;
        model.AttachTo(m_ModelStand);
        (model.LocalScale, model.LocalPosition, model.LocalEuler) = (new(ModelScale), ModelPosition, new(0, ModelTurn, 0));
        // The previous result was hidden on the stage by the redraw, so the model is switched on
        // explicitly.
        model.Active = true;
        SetInActiveParticle(model);
        GameRule.SetLayerRecursively(model, (int)enRenderLayer.UI);
        // The model has just moved to the UI layer, and the lights must include that layer to
        // reach it. CloseUI resets the mask.
        Manager.AddLightCullingMask(enRenderLayer.UI);
    }

    public static void SetInActiveParticle(SceneObject model)
    {
        foreach (var particles in model.AllBelow<Particles>(inactiveToo: true)) particles.Owner.Active = false;
    }

    public override void OpenUI()
    {
        // Saved only while closed. If the depth was 5, a second opening would save 0, and CloseUI
        // would then restore 0.
        if (!IsOpen) cameraDepthBefore = Manager.m_3DCamera.Depth;
        Manager.Set3DCameraDepth(CameraDepth);
        base.OpenUI();
    }

    public override void CloseUI()
    {
        base.CloseUI();
        Manager.OriginLightCullingMask();
        Manager.m_3DCamera.Depth = cameraDepthBefore;
    }

    /// <summary>The pop-up stays open until the answer has come.</summary>
    public void OnConfirm(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        var request = new _stCreatureReCompoundBackReq { kCreatureKey = m_kCreatureKey };
        Network.SendPacket(Network.CreatureProxy.CreatureReCompoundBack, request, typeof(_stCreatureReCompoundBackAck));
    }

    /// <summary>
    /// Called when the server has answered, so it sends nothing itself.
    /// </summary>
    public void CreatureReCompoundBack()
    {
        m_PreCreatureClone?.Destroy();
        CloseUI();
    }

    protected override void OnCreated()
    {
        PointerEvents.Of(m_CancleButton).Click = OnClickBack;
        PointerEvents.Of(m_ConfirmButton).Click = OnConfirm;
    }
}
