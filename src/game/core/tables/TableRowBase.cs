namespace SharedLibary;

/// <summary>The base of every row of a data table.</summary>
public class TableRowBase
{
    public virtual int GetId() => -1;
}
