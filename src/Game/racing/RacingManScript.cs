using System.Collections;
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Game.Racing;

/// <summary>The race organizer at rest: waves now and then and turns to face the player.</summary>
public sealed class RacingManScript : Behaviour
{
    public const string HelloTrigger = "Hello";
    public const string IdleTrigger = "Idle";
    public const float GreetingStep = 5f;

    public Animator? anim;
    public Transform? Player;
    public Transform? Man;

    /// <summary>Set to 1 by the hand-over.</summary>
    public int index;

    private RoutineHandle? _greeting;

    /// <summary>The greeting loop is running.</summary>
    public bool Greeting => _greeting is { IsDone: false };

    public override void Start() => StartGreeting();

    /// <summary>(Re)starts the greeting loop; a loop already running is replaced, never doubled.</summary>
    public void StartGreeting()
    {
        StopGreeting();
        _greeting = StartRoutine(Greet());
    }

    public void StopGreeting()
    {
        if (_greeting != null)
        {
            StopRoutine(_greeting);
            _greeting = null;
        }
    }

    public override void Update()
    {
        if (Player == null || Man == null)
        {
            return;
        }
        var to = Player.Position - Man.Position;
        to.Y = 0f;
        if (to.LengthSquared() > 1e-4f)
        {
            Man.Rotation = MathX.LookRotation(Vector3.Normalize(to));
        }
    }

    private IEnumerator Greet()
    {
        while (true)
        {
            anim?.SetTrigger(HelloTrigger);
            yield return Wait.Seconds(GreetingStep);
            anim?.SetTrigger(IdleTrigger);
            yield return Wait.Seconds(GreetingStep);
        }
    }
}
