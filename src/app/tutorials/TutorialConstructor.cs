namespace Korvela.Menu;

/// <summary>Walks through the wizard. A page's forward button is lifted once the user has done what the page is for.</summary>
public sealed class TutorialConstructor() : TutorialScenario(TutorialController.Constructor)
{
    public const string baseDoorString = "Нажми на плюс у стены, в которой есть дверь, а потом — «Далее».";
    public const string baseWindowString = "Нажми на плюс у стены с окном. Кнопка «Готово» откроет твою комнату.";
    public const string wallsFullDoorString = "На стенах больше нет места. Убери лишнюю дверь или нажми «Далее».";
    public const string wallsFullWindowString = "На стенах больше нет места. Убери лишнее окно или нажми «Готово».";

    const int Doors = (int)ConstructorWindowKind.Dveri, Windows = (int)ConstructorWindowKind.Okna;

    // By page: its text, and the message that says that the user has changed it.
    static readonly (string Text, string Message)[] pages =
    [
        ("Измени длину комнаты: введи число или прокрути линейку. После этого нажми «Далее».", "dlinaMod"),
        ("Теперь так же измени ширину и нажми «Далее».", "shirinaMod"),
        ("Остался последний размер: измени высоту потолка и нажми «Далее».", "visotaMod"),
        (baseDoorString, "dveriMod"),
        (baseWindowString, "oknaMod"),
    ];

    SceneObject blinker = null!;
    UiRect? blinkingSlot;

    /// <summary>-1 until the tutorial starts.</summary>
    public int currPage { get; private set; } = -1;

    static ConstructorUI Wizard => ConstructorUI.I;

    static SizeEntry[] Entries => [Wizard.Dlina.m_SizeLength, Wizard.Shirina.m_SizeWidth, Wizard.Visota.m_SizeHeigth];

    UiRect BtnNext => Wizard.m_SubWindows[currPage].BtnNext;

    bool IsNextOffered => Overlay.LiftedItems.Contains(BtnNext);

    RoomItemsUI Slots => currPage == Doors ? Wizard.Dveri.roomItemDveri : Wizard.Okna.roomItemOkna;

    public void TryStartTutorial()
    {
        if (IsCompleted)
            Enabled = false;
        else if (states is [])
            StartRoutine(Start());
    }

    /// <summary>Shows the state of the page that the wizard is on.</summary>
    public void CheckAndShow()
    {
        if (!isSubbed)
            return;
        HideThings();
        currPage = Wizard.PageIndex;
        Present(states[currPage]);
        btnBack.SetActive(currPage > 0);
        if (currPage < Doors)
            return;
        blinker.SetParent(states[currPage].Panel.Card.Object.Parent);
        blinkingSlot = Slots.FindItemByType(RoomItemType.None)?.RTR;
        OfferNextForItems();
    }

    public void HideThings()
    {
        blinkingSlot = null;
        btnBack.SetActive(false);
        TutorialController.I.OrNull()?.HideTutorialState();
    }

    /// <summary>By the page's own way back, which passes over a square room's width.</summary>
    public override void GoBack() => Wizard.m_SubWindows[currPage].Back();

    public override void Handle(TutorialEvent message)
    {
        if (!isSubbed || message.message != pages[currPage].Message)
            return;
        blinkingSlot = null;
        if (currPage < Doors)
            SetShowItem(BtnNext, true);
        else
            OfferNextForItems();
    }

    public override void Handle(ITutorialEvent message)
    {
        if (message is not EventConstructorAddItem { WallIsFull: var full })
        {
            base.Handle(message);
            return;
        }
        states[Doors].Panel.Text.Text = full ? wallsFullDoorString : baseDoorString;
        states[Windows].Panel.Text.Text = full ? wallsFullWindowString : baseWindowString;
    }

    protected override void OnLateUpdate()
    {
        if (!isSubbed)
            return;
        var slot = Overlay.PlaceOf(blinkingSlot);
        if (blinker.SetActive(slot is not null).IsActive)
            TutorialLayout.Put(blinker.Rect!, slot!.Value);
    }

    IEnumerator Start()
    {
        BuildStates();
        // Filling the entries with the room's sizes is no change of the user's.
        yield return Wait.Until(() => ConstructorUIController.I.currentRoomData is not null);
        yield return null;
        if (IsCompleted)
            yield break;
        foreach (var (page, entry) in Entries.Index())
        {
            entry.OnChangeValue += _ => OnSizeChanged(page);
            // A typed size is taken when the field is left, which the forward button must be there to do.
            entry.m_Field.Focused += _ => OnSizeChanged(page);
        }
        Wizard.m_Scroll.PageChanged += _ => CheckAndShow();
        Wizard.Okna.OnNext += End;
        Begin();
        Overlay.SetDarkenScreen(true);
        CheckAndShow();
    }

    void BuildStates()
    {
        foreach (var (index, page) in Wizard.m_SubWindows.Index())
        {
            var subject = index < Doors ? Entries[index].GO.Rect! : page.m_Picture;
            var state = AddState(page.Kind.ToString(), TutorialLayout.Panel(pages[index].Text));
            state.highlights.Add(subject);
            state.Panel.Aims = aims => aims.Add(Overlay.PlaceOf(blinkingSlot ?? (IsNextOffered ? BtnNext : subject)));
            // The size pages' plans are not lifted, and shrink below a message that finds no other room.
            if (index < Doors)
                state.Panel.Yields = () => page.m_Picture.Object.FindBelow<RoomPlan>();
        }
        states[0].highlights.Add(Wizard.Dlina.m_SquareRoomToggle.Rect);
        blinker = TutorialLayout.Blinker();
    }

    void OnSizeChanged(int page)
    {
        if (isSubbed && page == currPage && !IsNextOffered)
            TutorialEvent.Post(pages[page].Message);
    }

    /// <summary>Where nothing more can be placed, the user may go on without.</summary>
    void OfferNextForItems() =>
        SetShowItem(BtnNext, Slots.FindItemByType(Slots.m_ItemType) is not null ||
            Slots.FindItemByType(RoomItemType.None) is null);
}
