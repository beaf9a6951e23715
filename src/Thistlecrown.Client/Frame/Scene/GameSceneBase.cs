/*
 * Gives a battle its loading flag, scene type and empty per-frame hooks to override; AllClear
 * stops the music and empties the shared sound, particle, animation event and fire object
 * managers.
 */
namespace Thistlecrown.Client;

/// <summary>The base of the plain object that runs one battle.</summary>
public class GameSceneBase
{
    public bool IsLoading { get; set; }

    public EnumGameScene SceneGameType { get; protected set; } = EnumGameScene.LoginScene;

    public virtual void Init() => SoundManager.Instance.Init();

    public virtual void AllClear()
    {
        SoundManager.Instance.StopBGM();
        SoundManager.Instance.Allclear();
        CParticleManager.Instance.AllClear();
        CAnimationEventManager.Instance.AllClear();
        CFireObjectManager.Instance.AllClear();
        // Comes last, so that what the managers released can be collected.
        GC.Collect();
    }

    public virtual void Update(float fDeltaTime) { }

    public virtual void OnLateUpdate() { }

    public virtual void OnPostRender() { }

    public virtual void OnPreRender() { }
}
