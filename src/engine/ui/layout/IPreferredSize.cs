namespace Engine.Ui.Layout;

/// <summary>A component whose content asks for a size of its own, as a label's text does.</summary>
internal interface IPreferredSize
{
    bool Enabled { get; }

    float PreferredWidth { get; }

    float PreferredHeight { get; }
}
