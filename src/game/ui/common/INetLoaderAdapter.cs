namespace SharedLibary;

/// <summary>Fills the game's layout of the network-wait indicator.</summary>
public interface INetLoaderAdapter
{
    void OnInitUI(Node node);

    void OnShow();
}
