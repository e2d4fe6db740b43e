using System;
using System.Collections.Generic;
using System.Numerics;
using System.Text.Json.Nodes;
using Game.Utility;

namespace Cargoline.ContentTool.Models;

/// <summary>
/// Builds one cargo group template: the group root on the cargo floor, and loose pieces, each a cargo item with a
/// dynamic body, one collider on the cargo layer and one baked mesh, shared by every piece that looks the same.
/// </summary>
internal sealed class CargoGroupBuilder
{
    private readonly List<TemplateNode> pieces = [];
    private readonly MeshLibrary library;

    public CargoGroupBuilder(string name, MeshLibrary library)
    {
        Root = new TemplateNode(name, GameLayer.Cargo);
        this.library = library;
    }

    public TemplateNode Root { get; }

    public IReadOnlyList<TemplateNode> Pieces => pieces;

    /// <summary>A piece held by a box collider of <paramref name="size"/> around its origin, drawn as the mesh <paramref name="look"/>.</summary>
    public void BoxPiece(string kind, Vector3 position, Vector3 size, float mass, string look, Func<MeshBake> bake) =>
        Piece(kind, position, mass, new JsonObject { ["type"] = "BoxCollider", ["size"] = JsonValues.Vector(size) }, new Vector2(size.X, size.Z), size.Y * 0.5f, look, bake);

    /// <summary>A piece held by a capsule along <paramref name="direction"/> ("X", "Y" or "Z").</summary>
    public void CapsulePiece(string kind, Vector3 position, float radius, float height, string direction, float mass, string look, Func<MeshBake> bake) =>
        Piece(kind, position, mass, new JsonObject
        {
            ["type"] = "CapsuleCollider",
            ["radius"] = JsonValues.Number(radius),
            ["height"] = JsonValues.Number(height),
            ["direction"] = direction,
        }, direction switch
        {
            // The shadow's soft edge grows with its length: a shorter patch keeps a long log's from reaching past its ends.
            "X" => new Vector2(height * 0.8f, radius * 2f),
            "Z" => new Vector2(radius * 2f, height * 0.8f),
            _ => new Vector2(radius * 2f, radius * 2f),
        }, direction == "Y" ? height * 0.5f : radius, look, bake);

    public void SpherePiece(string kind, Vector3 position, float radius, float mass, string look, Func<MeshBake> bake) =>
        Piece(kind, position, mass, new JsonObject { ["type"] = "SphereCollider", ["radius"] = JsonValues.Number(radius) }, new Vector2(radius * 2f), radius, look, bake);

    public TemplateNode Build()
    {
        Root.Add("CargoItemGroup").Set("allCargos", JsonValues.References(pieces));
        return Root;
    }

    // The shadow falls on the container's floor as well as the ground: it darkens the gaps, so neighbouring pieces read apart.
    private void Piece(string kind, Vector3 position, float mass, JsonObject collider, Vector2 footprint, float restHeight, string look, Func<MeshBake> bake)
    {
        TemplateNode piece = Root.Child($"{kind}_{pieces.Count + 1:00}", position);
        piece.Add("Rigidbody").Set("mass", JsonValues.Number(mass)).Set("angularDrag", JsonValues.Number(0.5f));
        ComponentSpec shape = piece.Add((string)collider["type"]!);
        foreach ((string key, JsonNode? value) in collider)
        {
            if (key != "type")
            {
                shape.Set(key, value?.DeepClone());
            }
        }

        shape.Set("material", new JsonObject { ["friction"] = JsonValues.Number(0.7f), ["bounciness"] = JsonValues.Number(0.05f) });
        GroundShadow.Under(piece, footprint + new Vector2(GroundShadow.CargoSpill), restHeight, opacity: 0.55f, groundMask: GameLayerMask.Default | GameLayerMask.Car, fadeHeight: 3f);
        piece.Add("CargoItem").Set("collider", piece.Reference).Set("rigidbody", piece.Reference);
        library.Show(piece, "Cargos/" + look, bake);
        pieces.Add(piece);
    }
}
