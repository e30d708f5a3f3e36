namespace SharedLibary;

/// <summary>The buttons of the dialog box.</summary>
[Flags]
public enum DialogButtonType
{
    Confirm = 1,
    Cancel = 2,
    Close = 4,
}
