using System;
using System.Collections.Generic;
using System.Numerics;
using System.Text.Json.Nodes;
using Game.Utility;

namespace Cargoline.ContentTool.Models;

/// <summary>
/// Builds one road-block template: the root on the road's centre line, the trigger volume in front of it on the
/// truck's side (−Z), and break-part groups. A group's root piece has a kinematic body on the road-block layer; its
/// small pieces sit directly under it at unit scale, each with its own mesh, collider and switched-off body.
/// </summary>
internal sealed class RoadBlockBuilder
{
    private readonly MeshLibrary library;
    private readonly List<(TemplateNode Root, List<TemplateNode> Pieces)> groups = [];

    public RoadBlockBuilder(string kind, MeshLibrary library)
    {
        Kind = kind;
        this.library = library;
        Root = new TemplateNode(kind, GameLayer.RoadBlock);
    }

    public string Kind { get; }

    public TemplateNode Root { get; }

    /// <summary>A group whose root piece stands at <paramref name="position"/>, held by a box of <paramref name="size"/> around <paramref name="center"/>.</summary>
    public int Group(string name, Vector3 position, float yaw, Vector3 center, Vector3 size, float mass, string mesh, Func<MeshBake> bake)
    {
        TemplateNode root = Root.Child(name, position);
        root.Rotation = new Vector3(0f, yaw, 0f);
        root.Add("Rigidbody").Set("mass", JsonValues.Number(mass)).Set("isKinematic", true).Set("angularDrag", JsonValues.Number(0.3f));
        root.Add("BoxCollider").Set("center", JsonValues.Vector(center)).Set("size", JsonValues.Vector(size));
        GroundShadow.Under(root, new Vector2(size.X, size.Z), MathF.Max(0f, (size.Y * 0.5f) - center.Y), opacity: 0.4f);
        library.Show(root, $"{RoadBlockCatalog.Folder}/{mesh}", bake);
        groups.Add((root, []));
        return groups.Count - 1;
    }

    /// <summary>A small piece of group <paramref name="group"/>, placed in the root piece's space.</summary>
    public void Piece(int group, string name, Vector3 position, Vector3 rotation, Vector3 size, float mass, string mesh, Func<MeshBake> bake)
    {
        (TemplateNode root, List<TemplateNode> pieces) = groups[group];
        TemplateNode piece = root.Child(name, position);
        piece.Rotation = rotation;
        piece.Add("BoxCollider").Set("size", JsonValues.Vector(Vector3.Max(size, new Vector3(NpcCarBuilder.MinPartThickness))));
        piece.Add("Rigidbody").Set("enabled", false).Set("mass", JsonValues.Number(mass)).Set("angularDrag", JsonValues.Number(0.3f));
        library.Show(piece, $"{RoadBlockCatalog.Folder}/{mesh}", bake);
        pieces.Add(piece);
    }

    public TemplateNode Build(float depth)
    {
        // From the block's far side to a metre and a half before it: the block bursts as the truck's nose arrives.
        TemplateNode trigger = Root.Child("TriggerVolume", new Vector3(0f, 1.5f, -0.75f));
        trigger.Scale = new Vector3(5f, 3f, depth + 1.5f);
        var infos = new JsonArray();
        foreach ((TemplateNode root, List<TemplateNode> pieces) in groups)
        {
            var info = new JsonObject { ["rootPart"] = root.Reference, ["rootRigidbody"] = root.Reference };
            if (pieces.Count > 0)
            {
                info["breakParts"] = JsonValues.References(pieces);
            }

            infos.Add(info);
        }

        Root.Add("RoadBlockEntity")
            .Set("breakPartInfos", infos)
            .Set("triggerVolume", trigger.Reference)
            .Set("minBreakPartCollisionSpeed", JsonValues.Number(2f))
            .Set("maxBreakPartCollisionSpeed", JsonValues.Number(8f))
            .Set("breakPartThrowOutMaxAngle", JsonValues.Number(45f))
            .Set("breakPartThrowOutSpeedMultiplier", JsonValues.Number(0.6f))
            .Set("breakPartThrowOutMaxAngularSpeed", JsonValues.Number(540f));
        return Root;
    }
}
