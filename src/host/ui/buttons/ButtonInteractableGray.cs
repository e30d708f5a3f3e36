/// <summary>Turns the button beside it off and on, and greys its pictures while it is off.</summary>
public class ButtonInteractableGray : Component
{
    public List<Graphic> m_NeedGray = [];

    /// <summary>The graphics to grey; unless they were given, all active ones under the node but the labels.</summary>
    public List<Graphic> needGray
    {
        get
        {
            if (m_NeedGray.Count == 0)
                m_NeedGray = Node.GetAllInChildren<Graphic>().FindAll(graphic => graphic is not Label);
            return m_NeedGray;
        }
    }

    public bool interactable
    {
        get => button?.Interactable ?? buttonEx?.Interactable ?? false;
        set
        {
            button?.Interactable = value;
            buttonEx?.Interactable = value;
            foreach (var graphic in needGray)
                graphic.Material = value ? null : UIEffImageGray.GrayMat;
        }
    }

    // Looked up on use, so that a button can be set before it has ever been shown.
    private Button? button => Node.Get<Button>();

    private UIButtonExtension? buttonEx => Node.Get<UIButtonExtension>();
}
