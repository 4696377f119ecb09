using Darvix.Engine.Animation;
using Darvix.Engine.Templates;
using Darvix.Foundation;

namespace Darvix.Dev.Checks;

/// <summary>Every template and animation reads, and every sprite and phrase that a template names exists.</summary>
public sealed class TemplateRule : IContentRule
{
    public void Check(CheckReport report)
    {
        LanguageManager.GetInstance().Load();
        report.ExamineAll<AnimatorController>();
        report.ExamineAll<Template>((template, _) => template.Instantiate().Destroy());
    }
}
