/// <summary>Adds the kinds of callback that only this game's module relies on.</summary>
public sealed class VarnholtMethodAdapter : DefaultMethodAdapter
{
    public override void DelegaterRegister(ScriptDomain domain)
    {
        base.DelegaterRegister(domain);

        var delegates = domain.Delegates;
        delegates.AddShape<Action<string[]>>();
        delegates.AddShape<Action<string, float>>();
        delegates.AddShape<Action<Dictionary<string, string>>>();
        delegates.AddConvertor<Action<Sprite>, Action<Sprite>>(function => function.Invoke);
        delegates.AddConvertor<Action<int, int>, Action<int, int>>(function => function.Invoke);
        delegates.AddShape<Action<IAsyncResult>>();
        delegates.AddConvertor<Action<IAsyncResult>, AsyncCallback>(function => function.Invoke);
        delegates.AddShape<Action<Page, Page>>();
        delegates.AddConvertor<Action<Page, Page>, Action<Page, Page>>(function => function.Invoke);
    }
}
