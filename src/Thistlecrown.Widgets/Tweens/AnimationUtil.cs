namespace Thistlecrown.Widgets;

/// <summary>
/// Starts, skips, stops and measures the tweens of an object or a subtree. Most operations activate the owner, the queries too.
/// Group 0 means every tween, except in <see cref="FindTweeners"/> and what is built on it, where it is the default group alone.
/// </summary>
public static class AnimationUtil
{
    public static void PlayTween(SceneObject? owner, bool isPlay, int group = 0, bool isAlive = true)
    {
        if (owner == null) return;

        foreach (var tween in InGroupOrAll(Activated(owner).All<UITweener>(), group)) PlayTween(tween, isPlay, isAlive);
    }

    /// <summary>Without <paramref name="isAlive"/>, a tween that has a start delay stays where it is.</summary>
    public static void PlayTween(UITweener? tween, bool isPlay, bool isAlive = true)
    {
        if (tween == null) return;

        if (isAlive || tween.delay == 0) tween.ResetToBeginning();
        tween.Enabled = isPlay;
    }

    public static void PlayTweenWithChildren(SceneObject owner, bool isPlay, int group = 0)
    {
        foreach (var tween in InGroupOrAll(Activated(owner).AllBelow<UITweener>(), group)) PlayTween(tween, isPlay);
    }

    public static void PlayTweenWithChild(SceneObject owner, bool isPlay, int group = 0)
    {
        foreach (var tween in InExactGroup(owner, group)) PlayTween(tween, isPlay);
    }

    public static void PlayTweenWithSetFromCurrentValue(SceneObject owner, bool isPlay, int group = 0)
    {
        foreach (var tween in InGroupOrAll(Activated(owner).All<UITweener>(), group))
        {
            tween.ResetToBeginning();
            tween.SetStartToCurrentValue();
            tween.Enabled = isPlay;
        }
    }

    public static void FinishAllTween(SceneObject owner, int group = 0)
    {
        foreach (var tween in InExactGroup(owner, group)) tween.ResetToFinish();
    }

    public static float GetTweenDuration(SceneObject owner, int group = 0) =>
        InExactGroup(owner, group).Select(tween => tween.duration + tween.delay).Append(0).Max();

    public static UITweener? GetTweenAtGroupIDInThisObject(SceneObject go, int group) =>
        go.All<UITweener>().FirstOrDefault(tween => tween.tweenGroup == group);

    /// <summary>
    /// Stops the tweens where they are, with no last sample and no report. It does not wake the owner, so the tweens of an owner that
    /// is not active in the scene are left to run when it is.
    /// </summary>
    public static void ForceFinishAllTween(SceneObject owner)
    {
        if (!owner.ActiveInTree) return;

        foreach (var tween in owner.AllBelow<UITweener>()) tween.Enabled = false;
    }

    public static bool IsPlayTween(SceneObject owner, int group = 0) =>
        InGroupOrAll(Activated(owner).AllBelow<UITweener>(), group).Any(tween => tween.Enabled);

    public static OrderedDictionary<SceneObject, List<UITweener>> FindTweeners(SceneObject owner, int group) =>
        new(InExactGroup(owner, group).GroupBy(tween => tween.Owner).Select(tweens => KeyValuePair.Create(tweens.Key, tweens.ToList())));

    private static SceneObject Activated(SceneObject owner)
    {
        owner.Active = true;
        return owner;
    }

    private static UITweener[] InGroupOrAll(IEnumerable<UITweener> tweens, int group) =>
        [.. tweens.Where(tween => group == 0 || tween.tweenGroup == group)];

    private static UITweener[] InExactGroup(SceneObject owner, int group) =>
        [.. Activated(owner).AllBelow<UITweener>().Where(tween => tween.tweenGroup == group)];
}
