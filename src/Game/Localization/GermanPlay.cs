namespace QuietHours.Game.Localization;

/// <summary>German for what the player reads while playing: prompts (the action, without its key), what the
/// cross-hair names, hints, notes and captions.</summary>
internal static class GermanPlay
{
    public static readonly IReadOnlyDictionary<string, string> Texts = new Dictionary<string, string>
    {
        // Actions a prompt offers; the key in brackets after them is added by the prompt pattern.
        ["Push shut"] = "Zuschieben",
        ["Pull open"] = "Aufziehen",
        ["Open the window"] = "Fenster öffnen",
        ["Climb"] = "Klettern",
        ["Tie the rope"] = "Seil festbinden",
        ["Take the rope"] = "Seil nehmen",
        ["Hide"] = "Verstecken",
        ["Close"] = "Schließen",
        ["Open"] = "Öffnen",
        ["Take the map"] = "Karte nehmen",
        ["Study the map"] = "Karte betrachten",
        ["Pin up the map"] = "Karte aufhängen",
        ["Take the pliers"] = "Zange nehmen",
        ["Cut the wire"] = "Draht durchtrennen",
        ["Pick up"] = "Aufheben",
        ["Pour in the fuel"] = "Treibstoff einfüllen",
        ["Take the oil can"] = "Ölkanister nehmen",
        ["Fill the can"] = "Kanister füllen",
        ["Unlock the gate"] = "Tor aufschließen",
        ["Look through the cards"] = "Karten durchsehen",
        ["Try the lock"] = "Schloss probieren",
        ["Take the heavy key"] = "Schweren Schlüssel nehmen",
        ["Look closer"] = "Genauer hinsehen",
        ["Unlock the door and run"] = "Tür aufschließen und rennen",
        // Prompts that only say why nothing can be done.
        ["Twisted too tight to undo by hand"] = "Zu fest verdreht, um es von Hand zu lösen",
        ["Bone dry"] = "Staubtrocken",
        ["Nothing to carry fuel in"] = "Nichts, worin sich Treibstoff tragen ließe",
        ["The can is full to the brim"] = "Der Kanister ist randvoll",
        ["Chained and padlocked"] = "Mit Kette und Vorhängeschloss gesichert",
        ["The safe hangs open"] = "Der Safe steht offen",
        ["Locked. The keyhole is wide and old"] = "Verschlossen. Das Schlüsselloch ist breit und alt",
        ["A card reader blinks red"] = "Ein Kartenleser blinkt rot",
        ["The reader buzzes: card refused"] = "Der Leser summt: Karte abgelehnt",

        // What the cross-hair names.
        ["A torn page"] = "Eine herausgerissene Seite",
        ["A key on a cardboard tag"] = "Ein Schlüssel an einem Pappanhänger",
        ["A chest of drawers"] = "Eine Kommode",
        ["A chain wrapped round the handles"] = "Eine um die Griffe geschlungene Kette",
        ["A coil of rope"] = "Eine Rolle Seil",
        ["The mop closet"] = "Die Putzkammer",
        ["The study door"] = "Die Tür zum Arbeitszimmer",
        ["Staff cards. A note: \"After hours, night manager only\""] = "Mitarbeiterkarten. Ein Zettel: »Nach Feierabend nur die Nachtleitung«",
        ["Scratches in the paint"] = "Kratzer im Lack",
        ["A staff locker, empty"] = "Ein Personalspind, leer",
        ["An iron hook in the hatch beam"] = "Ein Eisenhaken im Balken der Luke",
        ["STAFF ONLY. A card reader beside it"] = "NUR FÜR PERSONAL. Daneben ein Kartenleser",
        ["A red oil can"] = "Ein roter Ölkanister",
        ["A wardrobe with room inside"] = "Ein Kleiderschrank mit Platz darin",
        ["Kitchen drawers"] = "Küchenschubladen",
        ["A bathing hut, its door ajar"] = "Eine Badehütte, die Tür angelehnt",
        ["A bathroom cabinet"] = "Ein Badezimmerschrank",
        ["The bathroom door"] = "Die Badezimmertür",
        // The table and the time are the lock's four digits: they stay as they are.
        ["A receipt: \"Table 4 — paid 7:19 pm\""] = "Ein Kassenbon: »Tisch 4 — bezahlt 7:19 Uhr abends«",
        ["A diary, left open"] = "Ein aufgeschlagenes Tagebuch",
        ["An old hand pump marked FUEL"] = "Eine alte Handpumpe mit der Aufschrift TREIBSTOFF",
        ["FIRE EXIT. Locked with a heavy old lock"] = "NOTAUSGANG. Mit einem schweren alten Schloss versperrt",
        ["Pliers with red grips"] = "Eine Zange mit roten Griffen",
        ["The groundskeepers' truck. The tank is open"] = "Der Wagen der Parkwächter. Der Tank ist offen",
        ["A safe with a four-number dial"] = "Ein Safe mit vierstelligem Zahlenrad",
        ["A tall tool locker"] = "Ein hoher Werkzeugschrank",
        ["The space under the cot"] = "Der Platz unter der Pritsche",
        ["A big iron key"] = "Ein großer eiserner Schlüssel",
        ["The bedroom door"] = "Die Schlafzimmertür",
        ["The window. Something is out there"] = "Das Fenster. Da draußen ist etwas",
        ["The hall cupboard"] = "Der Flurschrank",
        ["A folded map"] = "Eine gefaltete Karte",
        ["The park gate"] = "Das Parktor",
        ["An empty picture frame"] = "Ein leerer Bilderrahmen",

        // Which part of a piece of furniture, added after its name by the part pattern.
        ["top drawer"] = "obere Schublade",
        ["middle drawer"] = "mittlere Schublade",
        ["bottom drawer"] = "untere Schublade",
        ["left door"] = "linke Tür",
        ["right door"] = "rechte Tür",

        // Hints.
        ["You wake on cold boards. The house is far too quiet."] = "Du erwachst auf kalten Dielen. Das Haus ist viel zu still.",
        ["Something moved out there. Find a way down."] = "Da draußen hat sich etwas bewegt. Finde einen Weg nach unten.",
        ["Keep moving. It listens for the still ones."] = "Bleib in Bewegung. Es lauscht nach denen, die stillhalten.",
        ["Too high to reach. If only you had a rope."] = "Zu hoch, um heranzukommen. Hättest du nur ein Seil.",
        ["Scratch marks on the wall. They lead somewhere."] = "Kratzspuren an der Wand. Sie führen irgendwohin.",
        ["An empty frame. Something belongs here."] = "Ein leerer Rahmen. Hier gehört etwas hin.",
        ["The map sits in its frame. A route is circled in red."] = "Die Karte hängt im Rahmen. Ein Weg ist rot eingekreist.",
        ["A rusted key on a tag: PARK GATE."] = "Ein rostiger Schlüssel mit Anhänger: PARKTOR.",
        ["The tank is dry. It needs fuel."] = "Der Tank ist leer. Er braucht Treibstoff.",
        ["An empty oil can. Where would there be fuel?"] = "Ein leerer Ölkanister. Wo gäbe es hier Treibstoff?",
        ["The can sloshes, heavy with fuel."] = "Der Kanister schwappt, schwer von Treibstoff.",
        ["A torn page, written in a hurry."] = "Eine herausgerissene Seite, in Eile beschrieben.",
        ["Only one of these cards is still valid."] = "Nur eine dieser Karten ist noch gültig.",
        ["Look again. The answer is already in this room."] = "Sieh noch einmal hin. Die Antwort ist schon in diesem Raum.",
        ["Your legs stop shaking. You can move again."] = "Deine Beine hören auf zu zittern. Du kannst dich wieder bewegen.",
        ["The park gate is chained, and something walks the paths inside tonight."] =
            "Das Parktor ist mit einer Kette verschlossen, und heute Nacht geht drinnen etwas auf den Wegen umher.",
        ["The park gate is chained, and something walks the paths inside tonight. The lamp-lit path is the only way through: watch it before you follow it."] =
            "Das Parktor ist mit einer Kette verschlossen, und heute Nacht geht drinnen etwas auf den Wegen umher. " +
            "Der beleuchtete Weg ist der einzige hindurch: beobachte ihn, bevor du ihm folgst.",
        ["The café's sign still hums. Whatever waits inside has heard the door."] =
            "Das Schild des Cafés summt noch. Was auch immer drinnen wartet, hat die Tür gehört.",

        // The notes.
        ["They chained the park gate the night the lights went out.\n" +
         "The key is where the children used to wait for the bus.\n" +
         "Don't go at night. It walks the paths at night."] =
            "Sie haben das Parktor in der Nacht zugekettet, als die Lichter ausgingen.\n" +
            "Der Schlüssel ist dort, wo die Kinder früher auf den Bus gewartet haben.\n" +
            "Geh nicht nachts hin. Nachts geht es auf den Wegen um.",
        ["Day nine. The coffee shop never closes now.\n" +
         "Someone keeps wiping the same table, over and over.\n" +
         "Five staff cards on the tray outside, five of us. Only the night manager's still opens this door."] =
            "Tag neun. Das Café schließt jetzt nie mehr.\n" +
            "Jemand wischt immer wieder denselben Tisch ab, immer und immer wieder.\n" +
            "Fünf Mitarbeiterkarten auf dem Tablett draußen, fünf von uns. Nur die der Nachtleitung öffnet diese Tür noch.",

        // Captions; the side a sound is on is added by the caption patterns.
        ["[heavy footsteps nearby]"] = "[schwere Schritte in der Nähe]",
        ["[a shriek: it has seen you]"] = "[ein Kreischen: es hat dich gesehen]",
        ["[a scream tears through the attic]"] = "[ein Schrei gellt durch den Dachboden]",
        ["[frost crackles by the round window]"] = "[Frost knistert am runden Fenster]",
        ["[a door creaks]"] = "[eine Tür knarrt]",
        ["[a wooden knock]"] = "[ein hölzernes Klopfen]",
        ["[a lock clicks]"] = "[ein Schloss klickt]",
    };
}
