/*
 * Moves the camera through a list of timed poses, either for the opening of a battle or for a
 * skill. GameStartCamera and StartSkillCameraAction choose the list, Update blends towards the
 * current key each frame, and SetNextTarget steps on until Stop ends the run. Both kinds share
 * playing, count, timer and the segment fields, so only one can run at a time. Call LoadFile
 * before LoadSkillCamera, because it empties both stores.
 */
namespace Thistlecrown.Client;

/// <summary>Told what the opening camera is about to show, and for how many seconds.</summary>
public delegate void DelegateCreatureActionEvent(enCameraShowTarget enTargetType, float fTime);

/// <summary>A pose of the camera, and the seconds that it takes to get there.</summary>
public sealed record CameraAnimationInfo(int eventIndex, float targetTime, float orthoSize, Vector3 targetPos, Quaternion targetQuaternion)
{
    /// <summary>
    /// A file older than version 1.02 has no HalfViewHeight, but its IsOrtho is false as well, so
    /// Update does not apply the 0.
    /// </summary>
    public static CameraAnimationInfo From(CameraKey key) =>
        new((int)key.Shows, key.Seconds, key.HalfViewHeight, key.Position, Rotations.FromEuler(key.Rotation));
}

/// <summary>A loaded skill camera.</summary>
public sealed record SkillCameraAnimactionInfo(bool IsOrtho, List<CameraAnimationInfo> datalist);

/// <summary>Plays camera files: the cameras of bosses' skills, and the flight over the field that can open a battle.</summary>
public sealed class CameraAnimationQueManager(CMain3DCamera pMainCamera)
{
    /// <summary>
    /// Looked up once, at construction. It is null when the current scene is no InGameBase, and
    /// Stop then only resets the view.
    /// </summary>
    private readonly InGameBase? pInGameScene = GameSceneManager.Instance.CurrentGameScene as InGameBase;
    private readonly List<CameraAnimationInfo> listPlayAnimation = [];
    private readonly Dictionary<int, SkillCameraAnimactionInfo> sklillCameraAnimation = [];

    private DelegateCreatureActionEvent? OnCreatureActionEvent;
    private List<CameraAnimationInfo> playing = [];
    private CameraAnimationInfo? nextInfo;
    private CameraAnimationInfo? segmentStart;
    private CameraAnimationInfo? returnPose;
    private int count;
    private float timer;
    private bool IsOrtho;

    /// <summary>The opening camera is playing.</summary>
    public bool IsPlay { get; private set; }

    public bool IsSkillCameraPlay { get; private set; }

    private SceneObject pCameraTrans => pMainCamera.Owner;
    private SceneCamera _camera => pMainCamera.pCamera;

    public void LoadSkillCamera(DATA_SKILL_NEW pTable)
    {
        if (string.IsNullOrEmpty(pTable.SkillCameraName) || sklillCameraAnimation.ContainsKey(pTable.m_iIndex)) return;

        // An unreadable file leaves no entry, so a later call for the same skill tries again.
        if (Read(pTable.SkillCameraName) is { } file)
            sklillCameraAnimation[pTable.m_iIndex] = new(file.IsOrtho, file.Keys.ConvertAll(CameraAnimationInfo.From));
    }

    /// <summary>Loads an opening camera and goes to its start pose. This forgets the skill cameras.</summary>
    public bool LoadFile(string szName)
    {
        AllClear();
        if (Read(szName) is not { } file) return false;

        IsOrtho = file.IsOrtho;
        pCameraTrans.Position = file.StartPosition;
        pCameraTrans.LocalEuler = file.StartRotation;
        listPlayAnimation.AddRange(file.Keys.Select(CameraAnimationInfo.From));
        // A closing pose equal to the start pose, so it must be taken after the camera has moved
        // there. Its time of 0 makes Update reach it in one step and then call Stop.
        listPlayAnimation.Add(CurrentPose() with { orthoSize = 0 });
        return true;
    }

    public bool StartSkillCameraAction(int SkillIndex)
    {
        if (!sklillCameraAnimation.TryGetValue(SkillIndex, out var skillCameraInfo)) return false;
        // A known skill's camera requested during the opening ends the opening, which starts the
        // battle, and is not played itself.
        if (IsPlay)
        {
            Stop();
            return false;
        }
        if (skillCameraInfo.datalist.Count == 0) return false;

        Init();
        IsSkillCameraPlay = true;
        IsOrtho = skillCameraInfo.IsOrtho;
        returnPose = CurrentPose();
        Play(skillCameraInfo.datalist);
        return true;
    }

    public void GameStartCamera(DelegateCreatureActionEvent? onEvent)
    {
        // After a failed LoadFile the list is empty, and Stop still gets the battle started. A
        // second call during the opening skips the rest of it.
        if (IsPlay || listPlayAnimation.Count == 0)
        {
            Stop();
            return;
        }

        // Init clears IsPlay, so it has to come before the flag is set; Play must precede
        // Announce, which reads playing.
        Init();
        IsPlay = true;
        Play(listPlayAnimation);
        OnCreatureActionEvent = onEvent;
        Announce(playing[0]);
    }

    public void Update()
    {
        if (nextInfo is not { } to || segmentStart is not { } from) return;

        timer += Clock.Delta;
        // A key without a positive time is reached at once, which also avoids dividing by zero.
        var t = to.targetTime > 0 ? Maths.ClampToUnit(timer / to.targetTime) : 1;
        pCameraTrans.Position = Vector3.Lerp(from.targetPos, to.targetPos, t);
        pCameraTrans.LocalRotation = Quaternion.Lerp(from.targetQuaternion, to.targetQuaternion, t);
        if (IsOrtho) _camera.HalfViewHeight = Maths.Lerp(from.orthoSize, to.orthoSize, t);
        // Comes after the blend, so the next segment starts from the finished pose. Time left over
        // is dropped: with a key of 0.5 seconds and frames of 0.2, the third frame reaches 0.6 and
        // the next segment starts at 0.
        if (to.targetTime <= timer) SetNextTarget();
    }

    /// <summary>A press skips the opening camera, but never a skill's.</summary>
    public void UpdatePushTouchEvent()
    {
        if (IsPlay && Input.PointerPressed) Stop();
    }

    public void SetNextTarget()
    {
        if (++count >= playing.Count)
        {
            Stop();
            return;
        }

        StartSegment();
        if (IsPlay && count < playing.Count - 1) Announce(playing[count]);
    }

    /// <summary>Puts the camera back after a skill's animation; otherwise takes the default view and starts the battle.</summary>
    public void Stop()
    {
        // Without a skill camera running, the other branch is taken even if nothing is playing, so
        // a stray call also starts the battle.
        if (IsSkillCameraPlay && returnPose is { } pose)
        {
            _camera.IsOrthographic = true;
            _camera.HalfViewHeight = pose.orthoSize;
            (pCameraTrans.Position, pCameraTrans.LocalRotation) = (pose.targetPos, pose.targetQuaternion);
        }
        else
        {
            pMainCamera.StartSetCamera();
            OnCreatureActionEvent = null;
            pInGameScene?.FinishCameraWork();
            pInGameScene?.SetStartGame();
        }
        // Must stay last, since the branch above depends on IsSkillCameraPlay.
        Init();
    }

    /// <summary>
    /// Clearing nextInfo is what halts Update. The lists, returnPose and the event handler are
    /// kept.
    /// </summary>
    public void Init() => (IsPlay, IsSkillCameraPlay, count, timer, nextInfo) = (false, false, 0, 0, null);

    public void AllClear()
    {
        listPlayAnimation.Clear();
        sklillCameraAnimation.Clear();
    }

    private static CameraFile? Read(string name) =>
        CameraFile.Read(BattleResourceManager.instance.LoadResrouceText(name, RootInfoPath.CameraEvent)?.GetBytes());

    /// <summary>
    /// Pairs the scene position with the local rotation, the same two properties that Update and
    /// Stop write back.
    /// </summary>
    private CameraAnimationInfo CurrentPose() => new(0, 0, _camera.HalfViewHeight, pCameraTrans.Position, pCameraTrans.LocalRotation);

    /// <summary>
    /// Keeps the list itself, not a copy, so clearing listPlayAnimation during the opening empties
    /// playing too.
    /// </summary>
    private void Play(List<CameraAnimationInfo> keys)
    {
        playing = keys;
        _camera.IsOrthographic = IsOrtho;
        StartSegment();
    }

    private void StartSegment() => (timer, nextInfo, segmentStart) = (0, playing[count], CurrentPose());

    private void Announce(CameraAnimationInfo key) => OnCreatureActionEvent?.Invoke((enCameraShowTarget)key.eventIndex, key.targetTime);
}
