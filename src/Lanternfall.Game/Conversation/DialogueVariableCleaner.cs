/*
 * Walks the database's variables on the static chapter-end event and writes each initial value
 * into the engine's variable store, converted by the variable's declared type. With no database
 * loaded it changes nothing.
 */
using Lanternfall.Dialogue.Database;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Chapter;

namespace Lanternfall.Game.Conversation;

/// <summary>Puts the conversation variables back to their authored values when a chapter ends (item quantities stay).</summary>
public class DialogueVariableCleaner : Component
{
    public void ResetDialogueVariableValue()
    {
        var database = ConversationEngine.Database;
        if (database is null)
        {
            return;
        }

        var variables = ConversationEngine.Variables;
        foreach (var variable in database.Variables)
        {
            // A variable of another type matches no case and keeps its current value through the
            // reset.
            switch (variable.Type)
            {
                case FieldType.Text:
                    variables.SetVariable(variable.Name, variable.InitialValue.AsText());
                    break;
                case FieldType.Number:
                    // The value passes through a float before widening, so 0.1 is stored as about
                    // 0.10000000149.
                    variables.SetVariable(variable.Name, (double)variable.InitialValue.AsFloat());
                    break;
                case FieldType.Boolean:
                    variables.SetVariable(variable.Name, variable.InitialValue.AsBoolean());
                    break;
            }
        }
    }

    protected override void OnEnable() => ChapterFlowController.ChapterEnd += ResetDialogueVariableValue;

    protected override void OnDisable() => ChapterFlowController.ChapterEnd -= ResetDialogueVariableValue;
}
