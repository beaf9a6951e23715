namespace Thistlecrown.Client;

/// <summary>Moves an object in a straight line between two points of the ground, given as x and z.</summary>
public sealed class CAnimationEventCreaturePos : CAnimationEventBase
{
    private readonly SceneObject _pTranform;
    private readonly Vector2 _vOriPos;
    private readonly Vector2 _vTargetPos;

    /// <param name="fEndTime">A rate: the move takes 1 / <paramref name="fEndTime"/> seconds.</param>
    public CAnimationEventCreaturePos(Vector2 vPos_1, Vector2 vPos_2, enAnimationType enType, SceneObject pTrans, float fEndTime)
    {
        _enEventType = enEventType.enEVENTTYPE_POS;
        _enAnimationType = enType;
        _pTranform = pTrans;
        _vOriPos = _vCurPos = vPos_1;
        _vTargetPos = vPos_2;
        AddEvent(fEndTime);
    }

    public Vector2 _vCurPos { get; private set; }

    public override bool Update(float fElapsedTime)
    {
        if (!_IsActive) return base.Update(fElapsedTime);

        _fTimer += _fTargetTime * fElapsedTime;
        _vCurPos = Vector2.Lerp(_vOriPos, _vTargetPos, Maths.ClampToUnit(_fTimer));
        if (_pTranform != null) _pTranform.Position = new(_vCurPos.X, 0, _vCurPos.Y);
        if (_fTimer >= 1) _IsActive = false;
        return true;
    }
}
