using Engine.Core;

namespace Game.City.Rider;

/// <summary>Where the rider's hands and feet are held: the handlebar's grips and the footpegs.</summary>
public sealed class IKPointsClass
{
    public Transform? rightHand;
    public Transform? leftHand;
    public Transform? rightFoot;
    public Transform? leftFoot;
}
