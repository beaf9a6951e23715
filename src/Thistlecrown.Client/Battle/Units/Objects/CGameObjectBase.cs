/*
 * Holds one scene object and passes visibility, parenting and destruction on to it. One of the
 * setters has to supply that root first; without one, and again after AllClear, these calls skip
 * the scene and change at most the object's own fields.
 */
namespace Thistlecrown.Client;

/// <summary>A battle object that owns one object of the scene: a unit, a grid layer or a mark.</summary>
public class CGameObjectBase
{
    protected SceneObject? _pbaseGameObject;
    protected float _fScale = 1;
    protected string _uniqueString = "";
    /// <summary>
    /// Keeps the last request even while there is no root. A root set later doesn't receive it, so
    /// show or hide again after setting one.
    /// </summary>
    protected bool _bVisible = true;

    /// <summary>The root in the scene. It equals null before one is set and after <see cref="AllClear"/>.</summary>
    public virtual SceneObject baseGameObject => _pbaseGameObject!;

    public SceneObject baseTransform => baseGameObject;

    public virtual float Scale => _fScale;

    public virtual bool Visible => _bVisible;

    public virtual void SetVisible(bool bVisible) => Show(bVisible);

    public virtual void SetActive(bool bActive) => Show(bActive);

    public virtual void AllClear()
    {
        if (_pbaseGameObject != null) _pbaseGameObject.Destroy();
        // Dropping the reference makes a second call harmless and lets the null checks elsewhere
        // skip the destroyed object.
        _pbaseGameObject = null;
    }

    public virtual void SetColor(Color pColor) { }

    public virtual void SetAllColor(Color pColor) { }

    public void SetUniqueString(string key) => _uniqueString = key;

    public void SetGameObject(string szName) => _pbaseGameObject = SceneObject.Spawn(szName);

    /// <summary>
    /// Swaps the reference alone: a root held before stays in the scene unless AllClear ran first.
    /// </summary>
    public void SetGameObject(SceneObject? root) => _pbaseGameObject = root;

    public void SetGameObjectLoad(string szName) =>
        _pbaseGameObject = UIResourceMgr.InstantiateGameObject(BuiltIn.Load<SceneObject>(szName), null, SetTransformType.IgnoreValue);

    public void SetGameObjectLoad(BUNDLELIST bundleList, string szName) =>
        _pbaseGameObject = UIResourceMgr.CreatePrefab(bundleList, null, szName, SetTransformType.IgnoreValue);

    public void SetParent(SceneObject? parent)
    {
        if (_pbaseGameObject != null) _pbaseGameObject.AttachTo(parent);
    }

    public override string ToString() => _pbaseGameObject != null ? $"{_uniqueString} - {_pbaseGameObject.Name}" : _uniqueString;

    private void Show(bool shown)
    {
        _bVisible = shown;
        if (_pbaseGameObject != null) _pbaseGameObject.Active = shown;
    }
}
