namespace Porchlight.Ui;

/// <summary>Keeps one copy of a template below its object.</summary>
public sealed class InjectTemplate : Component
{
    public SceneObject? injectTemplate;

    SceneObject? m_injectedTemplate;
    SceneObject? m_injectedInstance;

    public SceneObject? injectedInstance
    {
        get
        {
            Refresh();
            return m_injectedInstance;
        }
    }

    protected override void OnFirstFrame() => Refresh();

    protected override void OnDestroyed() => RemoveCopy();

    void Refresh()
    {
        if (m_injectedTemplate == injectTemplate)
            return;
        RemoveCopy();
        (m_injectedTemplate, m_injectedInstance) = (injectTemplate, injectTemplate?.Clone(Owner));
    }

    void RemoveCopy()
    {
        if (m_injectedInstance.Exists())
            m_injectedInstance.Destroy();
    }
}
