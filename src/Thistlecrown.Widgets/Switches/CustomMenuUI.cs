namespace Thistlecrown.Widgets;

/// <summary>A menu whose entries each have an on and an off object, paired by index.</summary>
public class CustomMenuUI : Component
{
    public SceneObject[] _uiOnGameObjects = [];
    public SceneObject[] _uiOffGameObjects = [];

    /// <summary>Chooses an entry; without <paramref name="IsActive"/>, only that entry's off object shows.</summary>
    public void SetStateActive(int index, bool IsActive)
    {
        if (index < 0 || index >= _uiOnGameObjects.Length || index >= _uiOffGameObjects.Length) return;

        for (var i = 0; i < _uiOnGameObjects.Length; i++)
        {
            _uiOnGameObjects[i].Active = false;
            if (i < _uiOffGameObjects.Length) _uiOffGameObjects[i].Active = IsActive;
        }

        _uiOnGameObjects[index].Active = IsActive;
        _uiOffGameObjects[index].Active = !IsActive;
    }
}
