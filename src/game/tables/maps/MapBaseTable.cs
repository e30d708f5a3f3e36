namespace Varnholt;

/// <summary>A level's board at the start of the fight, drawn in the legend of <see cref="MapPicture"/>.</summary>
public abstract class MapBaseTable<T> : TableBase<T, MapRow>
    where T : MapBaseTable<T>, new()
{
    protected abstract string Picture { get; }

    protected override void Init()
    {
        foreach (MapRow row in MapPicture.ReadLevel(Picture, TableName))
        {
            row.ID = RowId(row.ID);
            AddLine(row);
        }
    }

    /// <summary>The grid's name, as the level table gives it.</summary>
    protected override string TableName => typeof(T).Name[..^"Table".Length];

    /// <summary>The id of a row, given its number counted from 1 at the far end.</summary>
    protected virtual int RowId(int number) => number;
}
