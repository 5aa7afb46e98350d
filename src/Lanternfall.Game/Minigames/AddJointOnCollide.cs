/*
 * Connects a fixed joint to the first colliding body whose object carries a JointTarget, then
 * raises an event. Once the joint is taken, the isJointed flag makes later collisions return
 * early.
 */
using Lanternfall.Engine.Events;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Physics;

namespace Lanternfall.Game.Minigames;

/// <summary>A latch: the first marked body it touches is held fast by its fixed joint.</summary>
public sealed class AddJointOnCollide : Component, ICollisionEnter2DHandler
{
    public FixedJoint2D? fixedJoint2D;
    public AuthoredEvent OnAfterAddJoint = new();

    private bool isJointed;

    public bool IsJointed => isJointed;

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (isJointed)
        {
            return;
        }

        Log.Info("Collision Enter");
        // Both the marker and a rigidbody are required; a touch lacking either leaves the latch
        // open for the next one.
        if (collision.SceneObject.GetComponent<JointTarget>() is not null && collision.Rigidbody is { } body)
        {
            AddJoint(body);
            OnAfterAddJoint.Invoke();
        }
    }

    /// <summary>
    /// Sets the flag but raises no event, and does not check for a body already held.
    /// </summary>
    public void AddJoint(Rigidbody2D body)
    {
        fixedJoint2D!.ConnectedBody = body;
        isJointed = true;
    }

    protected override void OnEnable()
    {
        if (fixedJoint2D is null)
        {
            throw new InvalidOperationException($"Add Joint On Collide on \"{SceneObject.Name}\" has no fixed joint set");
        }
    }
}
