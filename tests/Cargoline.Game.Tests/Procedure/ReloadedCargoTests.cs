using System;
using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Physics;
using Game.Car;
using Game.Cargo;
using Game.Entity;

namespace Cargoline.Game.Tests.Procedure;

/// <summary>
/// Each load, the first and every reload with its pooled cars and cargo groups, starts with the whole cargo
/// resting on its trailers' decks.
/// </summary>
public sealed class ReloadedCargoTests
{
    // Settled cargo still trembles a little on its contacts; a piece sliding off moves far faster.
    private const float RestSpeed = 0.05f;

    // How high a pile may stand on the deck: well above the tallest piece, well below a piece still falling.
    private const float PileHeight = 2f;

    [Theory]
    [InlineData("complete", 2)]
    [InlineData("fail", 1)]
    public void The_train_of_a_reloaded_level_starts_with_its_cargo_on_the_decks(string proof, int nextLevel)
    {
        using var game = new GameSession();
        game.RunUntilReady();
        AssertCargoOnTheDecks(game);

        game.Play(GameSession.Proof(1, proof));

        Assert.Equal(nextLevel, game.Data.CurrentLevel);
        AssertCargoOnTheDecks(game);
    }

    // Every piece of the train rests inside its car's deck outline; the message lists those that do not.
    private static void AssertCargoOnTheDecks(GameSession game)
    {
        var train = (CarContainerTruckController)game.Head.GetComponent(EntityComponentID.CarContainerTruckController)!;
        var faults = new List<string>();
        Assert.NotEmpty(train.AllContainerCars);
        foreach (ContainerCar car in train.AllContainerCars)
        {
            var loader = (ContainerCarCargoLoader)car.GetComponent(EntityComponentID.ContainerCarCargoLoader)!;
            IReadOnlyList<CargoItem> pieces = loader.LoadedCargoGroup?.AllCargos ?? [];
            if (pieces.Count == 0)
            {
                faults.Add($"{car.Name} has no cargo");
            }

            BoxCollider deck = car.Transform.Find("RollRoot/Colliders")!.GameObject.GetComponent<BoxCollider>()!;
            Vector3 half = deck.Size / 2f;
            float deckTop = deck.Center.Y + half.Y;
            foreach (CargoItem piece in pieces)
            {
                Vector3 local = car.Transform.InverseTransformPoint(piece.Transform.Position);
                bool onDeck = MathF.Abs(local.X - deck.Center.X) <= half.X && MathF.Abs(local.Z - deck.Center.Z) <= half.Z &&
                    local.Y >= deckTop && local.Y <= deckTop + PileHeight;
                float speed = piece.Rigidbody!.Velocity.Length();
                if (!onDeck || speed > RestSpeed || piece.Rigidbody.IsKinematic)
                {
                    faults.Add($"{car.Name}/{piece.Name} at {local} on its car (world {piece.Transform.Position}), {speed:0.###} m/s{(piece.Rigidbody.IsKinematic ? ", kinematic" : "")}");
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
