/*
 * Gives button operations a name to be called by while their bodies are empty, so calling one
 * returns at once and changes no element, register or sound. Button.Resolve looks for a binding's
 * operation by name among the public ones of the target's components and records a problem when it
 * finds none, so the names matter even where nothing happens yet. The methods call nothing and
 * share no state, so they may run in any order.
 */
namespace EscapeRoom.Locks;

// Not yet built: each stub goes once its operation is written in its own file.
public sealed partial class ButtonPassManager
{
    /// <summary>
    /// Button.Press takes no result from an operation, so an empty one can't be told from one that
    /// ran, and the next bound action follows. A control bound only to this still isn't an
    /// IsBlocker, which needs zero bindings.
    /// </summary>
    public void APush_Change1_1()
    {
    }

    public void APush_Change1_2()
    {
    }

    public void APush_Change1_3()
    {
    }

    public void APush_Change1_4()
    {
    }

    public void APush_Change1_5()
    {
    }

    public void APush_Change1_6()
    {
    }

    /// <summary>
    /// Binding keeps the operation as a string that the compiler doesn't check, so a rename here
    /// has to be made in the bindings that use the name.
    /// </summary>
    public void AAPush_OK()
    {
    }

    public void APush_Change2_1()
    {
    }

    public void APush_Change2_2()
    {
    }

    public void APush_Change2_3()
    {
    }

    public void APush_Change3_1()
    {
    }

    public void APush_Change3_2()
    {
    }

    public void APush_Change3_3()
    {
    }

    public void APush_Change4_1()
    {
    }

    public void APush_Change4_2()
    {
    }

    public void APush_Change4_3()
    {
    }

    public void APush_Change4_4()
    {
    }

    public void APush_Change4_5()
    {
    }

    public void APush_Change4_6()
    {
    }

    /// <summary>
    /// This group starts with Push_, where the Change4 group has APush_; a binding must carry the
    /// prefix as declared.
    /// </summary>
    public void Push_Change5_1()
    {
    }

    public void Push_Change5_2()
    {
    }

    public void Push_Change5_3()
    {
    }

    public void Push_Change5_4()
    {
    }

    public void APush_Iroiro1_1()
    {
    }

    public void APush_Iroiro1_2()
    {
    }

    public void Push_Iroiro2_1()
    {
    }

    public void Push_Iroiro2_2()
    {
    }

    public void Push_Iroiro2_3()
    {
    }

    public void Push_Iroiro2_4()
    {
    }

    public void Push_Iroiro3_1()
    {
    }

    public void Push_Iroiro3_2()
    {
    }

    public void Push_Iroiro3_3()
    {
    }

    public void Push_Iroiro3_4()
    {
    }

    public void APush_Tentou1_1()
    {
    }

    public void APush_Tentou1_2()
    {
    }

    public void APush_Tentou1_3()
    {
    }

    public void APush_Tentou1_4()
    {
    }

    public void ATentou_miss()
    {
    }

    public void ATentou_Ari()
    {
    }

    public void APush_Tentou2_1()
    {
    }

    public void APush_Tentou2_2()
    {
    }

    public void APush_Tentou2_3()
    {
    }

    public void APush_Tentou2_4()
    {
    }

    public void APush_Tentou2_5()
    {
    }

    public void ATentou2_miss()
    {
    }

    public void ATentou2_Ari()
    {
    }

    public void Push_Tentou3_1()
    {
    }

    public void Push_Tentou3_2()
    {
    }

    public void Push_Tentou3_3()
    {
    }

    public void Push_Tentou3_4()
    {
    }

    public void Push_Tentou3_5()
    {
    }

    public void Push_Tentou3_6()
    {
    }

    public void Push_Tentou4_1()
    {
    }

    public void Push_Tentou4_2()
    {
    }

    public void Push_Tentou4_3()
    {
    }

    public void Push_Tentou4_4()
    {
    }

    public void Push_Tentou4_5()
    {
    }

    public void Push_Tentou4_6()
    {
    }

    public void Push_Omoteura_1()
    {
    }

    public void Push_Omoteura_2()
    {
    }

    public void Push_Omoteura_3()
    {
    }

    public void Push_Omoteura_4()
    {
    }

    public void Push_Omoteura_5()
    {
    }

    public void Push_Omoteura_6()
    {
    }

    public void Omoteura_Miss()
    {
    }

    public void APush_Tika1_1()
    {
    }

    public void APush_Tika1_2()
    {
    }

    public void APush_Tika2_1()
    {
    }

    public void APush_Tika2_2()
    {
    }

    public void APush_Tika2_3()
    {
    }

    public void APush_Tika2_4()
    {
    }

    public void APush_Tika3_1()
    {
    }

    public void APush_Tika3_2()
    {
    }

    public void APush_Tika3_3()
    {
    }

    public void APush_Tika3_4()
    {
    }

    public void Push_Tika4_1()
    {
    }

    public void Push_Tika4_2()
    {
    }

    public void Push_Tika4_3()
    {
    }

    public void Push_Tika4_4()
    {
    }

    public void Push_Tika4_5()
    {
    }

    public void Push_Tika4_6()
    {
    }

    /// <summary>
    /// The name lacks the "Pass" of ButtonPass1_2, so a binding built from that pattern wouldn't
    /// match it.
    /// </summary>
    public void Button1_1()
    {
    }

    public void ButtonPass1_2()
    {
    }

    public void AButtonPass2_1()
    {
    }

    public void AButtonPass2_2()
    {
    }

    public void ButtonPass3_1()
    {
    }

    public void ButtonPass3_2()
    {
    }

    public void ButtonPass3_3()
    {
    }

    /// <summary>
    /// Must stay public and without parameters: Resolve asks with publicOnly true and stores what
    /// it finds as an Action.
    /// </summary>
    public void ButtonPass3_4()
    {
    }
}
