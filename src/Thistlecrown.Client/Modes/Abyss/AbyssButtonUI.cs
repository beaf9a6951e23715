namespace Thistlecrown.Client;

/// <summary>How a place on the abyss ring looks: a stage or a box, locked, current or done.</summary>
public enum enAbssyButtonState : byte
{
    LOCK_STAGE = 0,
    CURRENT_STAGE = 1,
    CLEAR_STAGE = 2,
    CURRENT_TREASURE = 3,
    LOCK_TREASURE = 4,
    GET_TREASURE = 5,
    NONE = 255,
}

/// <summary>One place on the abyss ring: a stage or a treasure box, with a face for each of its states.</summary>
public sealed class AbyssButtonUI : Component
{
    public static readonly PanelDeclaration<AbyssButtonUI> Panel = new(BUNDLELIST.PREFABS_UI_ABYSSRING, nameof(AbyssButtonUI));

    private const float EffectDelay = 0.2f;
    private const float EffectSeconds = 1;

    /// <summary>One face per state, in the order of <see cref="enAbssyButtonState"/>; only the current state's is shown.</summary>
    public SceneObject[] _uiButtons = [];

    public SceneObject _EffectGo;
    public TextLabel _uiStageLabel;
    public WidgetPanel _panel;

    private enAbssyButtonState _enCurrentButtonState = enAbssyButtonState.NONE;
    private DATA_ABYSS? abyssData;

    public int myIndex { get; private set; }

    public enAbssyButtonState enCurrentButtonState => _enCurrentButtonState;

    public DATA_REWARD_ENUM._enRewardEnum enRwardID => abyssData?.RewardItemEnum ?? DATA_REWARD_ENUM._enRewardEnum.Reward_None;

    public DATA_ABYSS.enIndex enIndex => abyssData?.StageEnum ?? DATA_ABYSS.enIndex.STAGE_ABYSS_00;

    public WidgetPanel panel => _panel;

    public void Init(int index, int stageUIIndex, DATA_ABYSS data, enAbssyButtonState enType, SceneObject parentTrans)
    {
        (myIndex, abyssData) = (index, data);
        Owner.AttachTo(parentTrans, keepWorld: false);
        Owner.Name = $"BUTTON_{index}";
        Owner.LocalScale = Vector3.One;
        _uiStageLabel.Text = stageUIIndex > 0 ? $"{stageUIIndex}" : "";
        SetState(enType);
        _EffectGo.Active = false;
    }

    /// <summary>Places the button on the ring; <paramref name="gab"/> is its panel depth.</summary>
    public void SetButtonState(float posX, float posY, float size, int gab)
    {
        Owner.LocalPosition = new(posX, posY, 0);
        Owner.LocalScale = new(size, size, 1);
        UtilFunc.SetPanelDepth(_panel, gab);
    }

    /// <summary>The ring has come to rest at <paramref name="currentIndex"/>: the place there becomes current, those before it
    /// done.</summary>
    public void SetRotation(int currentIndex)
    {
        if (myIndex == currentIndex)
        {
            if (_enCurrentButtonState == enAbssyButtonState.LOCK_STAGE) SetState(enAbssyButtonState.CURRENT_STAGE);
            else if (_enCurrentButtonState == enAbssyButtonState.LOCK_TREASURE) SetState(enAbssyButtonState.CURRENT_TREASURE);
        }
        else if (myIndex < currentIndex)
        {
            if (_enCurrentButtonState == enAbssyButtonState.CURRENT_STAGE) SetState(enAbssyButtonState.CLEAR_STAGE);
            else if (_enCurrentButtonState == enAbssyButtonState.CURRENT_TREASURE) SetState(enAbssyButtonState.GET_TREASURE);
        }
    }

    /// <summary>A stage that has just become current lights up a moment later, with its sound.</summary>
    public void DirectingEffect() => After(EffectDelay, () =>
    {
        _EffectGo.Active = true;
        SoundManager.Instance.PlayFX(enSoundFXUI.ABYSS_STAGEOPEN);
        After(EffectSeconds, () => _EffectGo.Active = false);
    });

    public void GetRewardBox() => SetState(enAbssyButtonState.GET_TREASURE);

    public void SetButtonActive(int index)
    {
        foreach (var (state, face) in _uiButtons.Index()) face.Active = state == index;
    }

    public void Active() => Owner.Active = true;

    public void Hide()
    {
        Owner.Active = false;
        _EffectGo.Active = false;
    }

    public void StatePosition(enAbssyButtonState state)
    {
    }

    private void SetState(enAbssyButtonState state)
    {
        _enCurrentButtonState = state;
        SetButtonActive((int)state);
    }
}
