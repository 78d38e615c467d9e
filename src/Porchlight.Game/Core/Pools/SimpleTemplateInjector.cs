namespace Porchlight.Core;

/// <summary>Keeps a clone of a template as its child, and replaces it when the template is changed.</summary>
public class SimpleTemplateInjector : Component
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

    protected override void OnDestroyed() => m_injectedInstance.DestroyIfNotNull();

    void Refresh()
    {
        if (m_injectedTemplate == injectTemplate)
            return;
        m_injectedInstance.DestroyIfNotNull();
        (m_injectedTemplate, m_injectedInstance) = (injectTemplate, injectTemplate?.Clone(Owner));
    }
}
