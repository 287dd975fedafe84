namespace Wrenchtown.Engine;

public abstract partial class Behaviour
{
    /// <summary>A <see cref="ConfigurableJoint"/> on this object broke under <paramref name="breakForce"/>; it is destroyed after this call.</summary>
    public virtual void OnJointBreak(float breakForce)
    {
    }
}
