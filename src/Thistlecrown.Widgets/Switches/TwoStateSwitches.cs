namespace Thistlecrown.Widgets;

/// <summary>Shows the on or the off form of a button.</summary>
public class ButtonChanger : Component
{
    public SceneObject m_ButtonOn;
    public SceneObject m_ButtonOff;

    public void SetOnOff(bool val) => (m_ButtonOn.Active, m_ButtonOff.Active) = (val, !val);
}

/// <summary>Shows the chosen or the resting form of a tab.</summary>
public class Common_Tab : Component
{
    public SceneObject? m_On;
    public SceneObject? m_Off;

    public void SetOnoff(bool bOn)
    {
        if (m_On != null && m_Off != null) (m_On.Active, m_Off.Active) = (bOn, !bOn);
    }

    public bool isOn() => m_On != null && m_On.ActiveInTree;
}

/// <summary>Shows or hides the tick of a check box.</summary>
public class CheckBoxImgChanger : Component
{
    public AtlasSprite? CheckImg;
    public bool m_bCheck;

    public bool IsChecked => m_bCheck;

    public void SetCheckEnable(bool checkVal)
    {
        m_bCheck = checkVal;
        if (CheckImg != null) CheckImg.Owner.Active = checkVal;
    }
}

/// <summary>A pair of marks that take turns, such as the arrows of a sort button.</summary>
public class SetImgActiveSet : Component
{
    public AtlasSprite? Img_1;
    public AtlasSprite? Img_2;

    public void SetActiveImg(bool img1_active, bool img2_active)
    {
        if (Img_1 != null && Img_2 != null) (Img_1.Owner.Active, Img_2.Owner.Active) = (img1_active, img2_active);
    }

    public void changeActiveStatus()
    {
        if (Img_1 != null && Img_2 != null) SetActiveImg(Img_2.Owner.ActiveInTree, Img_1.Owner.ActiveInTree);
    }
}
