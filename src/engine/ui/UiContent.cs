using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Engine.Ui;

using Engine.Assets.Templates;

/// <summary>How a template makes a node of the interface, and on which layer one stands.</summary>
internal static class UiContent
{
    [ModuleInitializer]
    [SuppressMessage(
        "Usage",
        "CA2255",
        Justification = "The engine is one assembly, and how its templates make nodes is known before any is read."
    )]
    internal static void Register() =>
        InterfaceNodes.Register((name, parent, active) => new UiNode(name, parent, active), UiNode.DefaultLayer);
}
