namespace Porchlight.Ui;

/// <summary>The name that templates use for <see cref="SimpleTemplateInjector"/>: one copy of a template below its object.</summary>
public sealed class InjectTemplate : SimpleTemplateInjector;
