namespace Thistlecrown.Client;

/// <summary>A box of loot that falls where a monster died: it plays its clips in turn, and hands the loot over before the last.</summary>
public sealed class FxItemDropBase : Component
{
    public delegate void OnGetImte(CItem[] rewardData);

    public const string DropEffect = "FX_ObjItembox_Drop";
    public const string OpenEffect = "FX_ObjItembox_open";

    private const float Height = 0.2f;
    private const float FadeSeconds = 0.3f;

    /// <summary>Each clip gives way this long before its end.</summary>
    private const float Overlap = 0.01f;

    private static readonly string[] effectnames = [DropEffect, OpenEffect];

    private CItemBoxManager.ItemBoxType ItemBoxtype;
    private CItem[] m_pRewardData = [];
    private OnGetImte? OnGetItemEvent;
    private ClipPlayer? _animation;
    private int _playAniCount;

    /// <summary>The loot has not been handed over yet.</summary>
    public bool m_bVisible { get; private set; }

    private IReadOnlyList<ClipState> Clips => _animation != null ? _animation.States : [];

    public void Init(SceneObject? parentTrans, CItemBoxManager.ItemBoxType boxType, CItem[] rewardData, OnGetImte? OnEvent)
    {
        // A mixed drop shows both boxes, so each takes only its own share.
        var holdsGold = boxType == CItemBoxManager.ItemBoxType.GOLD;
        m_pRewardData = [.. rewardData.Where(item => IsGold(item) == holdsGold)];
        ItemBoxtype = boxType;
        OnGetItemEvent = OnEvent;
        m_bVisible = true;

        _animation = Owner.Get<ClipPlayer>();
        foreach (var clip in Clips) clip.Wrap = ClipWrap.Once;

        Owner.AttachTo(parentTrans);
        Owner.Active = false;
        Owner.LocalPosition = Vector3.Zero;
        Owner.LocalRotation = Quaternion.Identity;
    }

    public void StartPlay(Vector3 vPos)
    {
        Owner.Active = true;
        Owner.Position = vPos with { Y = Height };
        AnimationEventPlay();
    }

    /// <summary>Starts the next clip, or removes the box after the last.</summary>
    public void AnimationEventPlay()
    {
        if (_animation == null || _playAniCount == Clips.Count)
        {
            AllClear();
            return;
        }

        if (_playAniCount == Clips.Count - 1) OnDelegateAniDone();
        if (ItemBoxtype == CItemBoxManager.ItemBoxType.ITEMBOX && _playAniCount < effectnames.Length) AddEffect(effectnames[_playAniCount]);

        var clip = Clips[_playAniCount++];
        After(clip.Length - Overlap, AnimationEventPlay);
        _animation.BlendTo(clip.Name, FadeSeconds);
    }

    /// <summary>Hands the loot over, once.</summary>
    public void OnDelegateAniDone()
    {
        var onGet = OnGetItemEvent;
        OnGetItemEvent = null;
        m_bVisible = false;
        onGet?.Invoke(m_pRewardData);
    }

    public void AllClear() => Owner.DestroyNow();

    private static bool IsGold(CItem item) => item.m_ItemID == DATA_ITEM_NEW.enIndex.ITEM_GOLD;

    private void AddEffect(string name)
    {
        var effect = UIResourceMgr.CreatePrefab(BUNDLELIST.PREFABS_EFFECT_COMMON, Owner, name, SetTransformType.Default);
        if (effect != null) effect.Active = true;
    }
}
