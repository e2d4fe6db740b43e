/*
 * Checks that a Rigidbody and three kinds of collider come out of a JSON template with the
 * authored values, and keep them when the resulting object is copied. Both tests parse the same
 * template text and hand the object to Check, which reads the components back one by one. A field
 * lost in parsing or in copying therefore fails the same assert in one test or both.
 */
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Physics;
using Cargoline.Platform.Serialization;

namespace Cargoline.Platform.Tests.Physics;

/// <summary>Bodies and colliders are authored in templates and keep what was authored through Instantiate.</summary>
public class PhysicsAuthoringTests
{
    /// <summary>
    /// The closing quotes set the indentation that is stripped from each line. The three colliders
    /// have different types, so Check can fetch each one by type.
    /// </summary>
    private const string Barrel = """
        {
          "name": "Barrel",
          "layer": 9,
          "transform": { "position": [0, 3, 0] },
          "components": [
            { "type": "Rigidbody", "mass": 8, "drag": 0.5, "angularDrag": 0.2, "useGravity": false, "isKinematic": true },
            { "type": "CapsuleCollider", "center": [0, 0.4, 0], "radius": 0.3, "height": 0.8, "direction": "Y",
              "material": { "friction": 0.4, "bounciness": 0.1 } },
            { "type": "BoxCollider", "center": [0, 0.1, 0], "size": [0.7, 0.2, 0.7], "isTrigger": true },
            { "type": "SphereCollider", "center": [0, 0.9, 0], "radius": 0.2 }
          ]
        }
        """;

    [Fact]
    public void Templates_author_bodies_and_colliders()
    {
        using var engine = new Engine();
        Check(ContentSerializer.ParseTemplate(Barrel, "Assets/Test/Barrel.tpl", null).Instantiate());
    }

    [Fact]
    public void Instantiate_copies_bodies_and_colliders()
    {
        using var engine = new Engine();
        GameObject original = ContentSerializer.ParseTemplate(Barrel, "Assets/Test/Barrel.tpl", null).Instantiate();
        // The copy is made from the live object, not from the template, so this passes just when
        // the components themselves are copied with their values.
        Check(EngineObject.Instantiate(original));
    }

    /// <summary>
    /// Values added to the template need an assert here, or neither test will notice when they are
    /// lost.
    /// </summary>
    private static void Check(GameObject go)
    {
        Rigidbody body = go.GetComponent<Rigidbody>()!;
        Assert.Equal(8f, body.Mass);
        Assert.Equal(0.5f, body.Drag);
        Assert.Equal(0.2f, body.AngularDrag);
        Assert.False(body.UseGravity);
        Assert.True(body.IsKinematic);

        CapsuleCollider capsule = go.GetComponent<CapsuleCollider>()!;
        Assert.Equal(new Vector3(0f, 0.4f, 0f), capsule.Center);
        Assert.Equal(0.3f, capsule.Radius);
        Assert.Equal(0.8f, capsule.Height);
        Assert.Equal(CapsuleDirection.Y, capsule.Direction);
        // The material is authored on the capsule alone, so it is the one collider whose material
        // is read.
        Assert.Equal(0.4f, capsule.Material!.Friction);
        Assert.Equal(0.1f, capsule.Material.Bounciness);

        BoxCollider box = go.GetComponent<BoxCollider>()!;
        Assert.Equal(new Vector3(0.7f, 0.2f, 0.7f), box.Size);
        Assert.Equal(new Vector3(0f, 0.1f, 0f), box.Center);
        Assert.True(box.IsTrigger);

        SphereCollider sphere = go.GetComponent<SphereCollider>()!;
        Assert.Equal(0.2f, sphere.Radius);
        Assert.Equal(new Vector3(0f, 0.9f, 0f), sphere.Center);
    }
}
