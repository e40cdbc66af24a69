using Amalgo.Data;

namespace Amalgo.UI.Menu;

/// <summary>Shows the build's version on the label of its object.</summary>
public sealed class VersionUpdator : Component
{
    protected override void Start()
    {
        if (Node.Get<Label>() is { } label)
        {
            label.Text = "V" + BuildInfo.Current.Version;
        }
    }
}
