namespace SharedLibary;

/// <summary>Told which button closed a dialog, along with the values of its request.</summary>
public delegate void DialogBoxCallback(DialogButtonType button, object?[]? values);

/// <summary>One request to the dialog box. Its <see cref="ToastData.Text"/> is the content.</summary>
public class DialogBoxData : ToastData
{
    public string Title { get; set; } = "";
    public string Confirm { get; set; } = "";
    public string Cancel { get; set; } = "";

    /// <summary>The buttons to show, as a set of <see cref="DialogButtonType"/> bits.</summary>
    public int Type { get; set; }

    /// <summary>1 when a click on the backdrop closes the dialog.</summary>
    public int ClickToBack { get; set; }
    public object?[]? Values { get; set; }
    public DialogBoxCallback? Callback { get; set; }
}
