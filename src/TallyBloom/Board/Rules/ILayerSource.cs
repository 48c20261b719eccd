namespace TallyBloom.Board.Rules;

/// <summary>Where a level's rows of the ice and grass tables come from: a value for each column.</summary>
public interface ILayerSource
{
    int[] DrawIce();

    /// <param name="flowerColumns">Columns of which one should get a flower.</param>
    int[] DrawGrass(IReadOnlyCollection<int>? flowerColumns = null);
}
