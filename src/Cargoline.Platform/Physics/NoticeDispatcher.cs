/*
 * Turns each contact notice into two deliveries, one from each collider's side, and within a side
 * calls the handlers on the collider's own object before those on its rigidbody's object. A joint
 * break goes only to handlers on the joint's object. The handler lists and the collision record
 * are fields refilled as targets change, so one delivery must finish before another of the same
 * kind begins on this instance. Destroyed and disabled states are read just before each side or
 * handler, since earlier handlers can change them.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Core;

namespace Cargoline.Platform.Physics;

/// <summary>
/// Delivers contact, trigger and joint-break notices to the handlers on the colliders' objects and on their
/// rigidbodies' objects. A handler that throws is reported and the others still run.
/// </summary>
internal sealed class NoticeDispatcher
{
    /// <summary>
    /// Refilled before each collision call, so what a handler reads from it holds only until the
    /// next handler is called.
    /// </summary>
    private readonly Collision collision = new();
    private readonly List<ICollisionHandler> collisionHandlers = [];
    private readonly List<ITriggerHandler> triggerHandlers = [];
    private readonly List<IJointBreakHandler> breakHandlers = [];

    public void DeliverCollisions(List<ContactNotice> notices)
    {
        foreach (ContactNotice notice in notices)
        {
            DeliverCollision(notice.Phase, notice.A, notice.B, notice.RelativeVelocity, notice.Point, notice.Normal);
            // B gets the same point seen from its own side: a normal of (0, 1, 0) given to A
            // reaches B as (0, -1, 0).
            DeliverCollision(notice.Phase, notice.B, notice.A, -notice.RelativeVelocity, notice.Point, -notice.Normal);
        }
    }

    public void DeliverTriggers(List<ContactNotice> notices)
    {
        foreach (ContactNotice notice in notices)
        {
            DeliverTrigger(notice.Phase, notice.A, notice.B);
            DeliverTrigger(notice.Phase, notice.B, notice.A);
        }
    }

    public void DeliverBreaks(List<ConfigurableJoint> joints)
    {
        foreach (ConfigurableJoint joint in joints)
        {
            // A handler called earlier in this loop can destroy a joint that is still waiting in
            // the list.
            if (joint.IsDestroyed)
            {
                continue;
            }

            breakHandlers.Clear();
            joint.GameObject.GetComponents(breakHandlers);
            foreach (IJointBreakHandler handler in breakHandlers)
            {
                if (Listens(handler))
                {
                    // The lambda captures the handler and the joint, so it allocates; the contact
                    // and trigger paths keep their try blocks inline and create no delegate.
                    Invoke(() => handler.OnJointBreak(joint));
                }
            }
        }
    }

    /// <summary>
    /// A handler that is not a Behaviour has no enabled state to consult, so it is called
    /// regardless.
    /// </summary>
    private static bool Listens(object handler) => handler is not Behaviour behaviour || behaviour.IsActiveAndEnabled;

    private static void Invoke(Action action)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            ErrorReporter.Report(error);
        }
    }

    private static GameObject? BodyObject(Collider self)
    {
        // Null when there is no body or the body sits on the collider's own object, so handlers
        // there are called once and not twice.
        Rigidbody? body = self.AttachedRigidbody;
        return body is not null && body.GameObject != self.GameObject ? body.GameObject : null;
    }

    private void DeliverCollision(ContactPhase phase, Collider self, Collider other, Vector3 relativeVelocity, Vector3 point, Vector3 normal)
    {
        // Only the receiving side is tested, so a handler can be given an other collider that is
        // already destroyed.
        if (self.IsDestroyed)
        {
            return;
        }

        // Looked up before any handler runs, so a handler that detaches the collider does not
        // change which body object is told.
        GameObject? bodyObject = BodyObject(self);
        CallCollision(phase, self.GameObject, self, other, relativeVelocity, point, normal);
        if (bodyObject is not null)
        {
            CallCollision(phase, bodyObject, self, other, relativeVelocity, point, normal);
        }
    }

    private void CallCollision(ContactPhase phase, GameObject target, Collider self, Collider other, Vector3 relativeVelocity, Vector3 point, Vector3 normal)
    {
        collisionHandlers.Clear();
        target.GetComponents(collisionHandlers);
        foreach (ICollisionHandler handler in collisionHandlers)
        {
            if (!Listens(handler))
            {
                continue;
            }

            // Each handler sees the record as delivered, whatever an earlier one did with it.
            collision.Set(self, other, relativeVelocity, point, normal);
            try
            {
                switch (phase)
                {
                    case ContactPhase.Enter:
                        handler.OnCollisionEnter(collision);
                        break;
                    case ContactPhase.Stay:
                        handler.OnCollisionStay(collision);
                        break;
                    // A phase other than Enter or Stay is delivered as an exit.
                    default:
                        handler.OnCollisionExit(collision);
                        break;
                }
            }
            catch (Exception error)
            {
                ErrorReporter.Report(error);
            }
        }
    }

    private void DeliverTrigger(ContactPhase phase, Collider self, Collider other)
    {
        if (self.IsDestroyed)
        {
            return;
        }

        GameObject? bodyObject = BodyObject(self);
        CallTrigger(phase, self.GameObject, other);
        if (bodyObject is not null)
        {
            CallTrigger(phase, bodyObject, other);
        }
    }

    private void CallTrigger(ContactPhase phase, GameObject target, Collider other)
    {
        triggerHandlers.Clear();
        target.GetComponents(triggerHandlers);
        foreach (ITriggerHandler handler in triggerHandlers)
        {
            if (!Listens(handler))
            {
                continue;
            }

            // The try sits inside the loop, so a throw ends only this handler's call.
            try
            {
                switch (phase)
                {
                    case ContactPhase.Enter:
                        handler.OnTriggerEnter(other);
                        break;
                    case ContactPhase.Stay:
                        handler.OnTriggerStay(other);
                        break;
                    default:
                        handler.OnTriggerExit(other);
                        break;
                }
            }
            catch (Exception error)
            {
                ErrorReporter.Report(error);
            }
        }
    }
}
