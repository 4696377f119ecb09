/*
 * Reads the "mystery" rows once and refuses a table in which a list has nothing to draw, so
 * DrawableFor yields at least one row for each defined PresentList value.
 */
namespace Darvix.Backend.Tables;

/// <summary>The rows from which presents are drawn.</summary>
internal sealed class PresentTable
{
    private readonly List<PresentRow> rows;

    public PresentTable(TableFile file)
    {
        rows = [.. file.Rows("mystery").Select(row => new PresentRow(row))];
        if (!Enum.GetValues<PresentList>().All(list => DrawableFor(list).Any()))
        {
            throw new InvalidDataException("Each of the three lists needs a row with a weight.");
        }

        if (!DrawableFor(PresentList.Ordinary).Any(row => row.Prize is Prize.Hearts))
        {
            throw new InvalidDataException("The ordinary list needs a row of hearts.");
        }
    }

    public PresentRow? Find(int id) => rows.Find(row => row.Id == id);

    /// <summary>
    /// A row of weight 0 is left out here, though Find still returns it by its id.
    /// </summary>
    public IEnumerable<PresentRow> DrawableFor(PresentList list) => rows.Where(row => row.List == list && row.Weight > 0);
}
