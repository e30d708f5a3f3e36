/// <summary>A named block of bundle data.</summary>
public class BundleChunk
{
    public string m_Key = "";
    public byte[]? m_Data;
}
