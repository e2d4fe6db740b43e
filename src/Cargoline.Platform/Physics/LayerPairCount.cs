namespace Cargoline.Platform.Physics;

/// <summary>What one pair of layers costs the physics step: contact pairs and points, candidate pairs and those the filter lets through.</summary>
public sealed class LayerPairCount
{
    public int Contacts { get; private set; }

    public int Points { get; private set; }

    public int Candidates { get; private set; }

    public int CandidatesLetThrough { get; private set; }

    internal void Add(int contacts, int points)
    {
        Contacts += contacts;
        Points += points;
    }

    internal void AddCandidate(bool letThrough)
    {
        Candidates++;
        if (letThrough)
        {
            CandidatesLetThrough++;
        }
    }
}
