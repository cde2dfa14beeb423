namespace Wildkin.Engine.Animation;

/// <summary>A callback attached to one named state of one <see cref="Animator"/>, run each time that state is entered.</summary>
public interface IAnimatorStateBehaviour
{
    void OnStateEnter(Animator animator, string state);
}
