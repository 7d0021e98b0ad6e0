namespace Wrenna.Tests.Game.Rooms;

internal abstract partial class InputDriver
{
    /// <summary>A game pad: the right stick steers the game's own cursor to a point, watching where the cursor
    /// is as a player watches the screen; the bottom face button acts there, the right one looks, holding the bottom
    /// one while steering drags, the right stick's tilt scrolls, and Start skips a cutscene.</summary>
    private sealed partial class PadDriver : InputDriver
    {
        private const long Id = 7;

        public override string Name => "pad";

        public override InputMethod Method => InputMethod.KeyboardOrController;

        public override void Attach(TestHost host)
        {
            Engine.Post(DeviceEvent.ControllerAdded(Id, GamepadKind.XboxOne, "Pad"));
            Frame(host);
        }

        public override void Press(TestHost host, float x, float y, int button)
        {
            // While a cutscene holds the game no menu takes the cross: the bottom button only moves the lines on.
            if (ZovuDededoz.stateHandler is { gameState: GameState.Cutscene } && button == 0)
            {
                Tap(host, GamepadButton.South);
                return;
            }

            // A padlock's wheel is turned down by the cross on the wheel; its turn-down control is the pointer's.
            if (button == 0 && TurnDownControlAt(x, y).Live() is { } padlockWheel)
            {
                TurnDown(host, padlockWheel);
                return;
            }

            // A close-up over the room, with nothing to choose where the point is, is left by its cancel button.
            bool onAControl = SelectableAt(x, y) != null || SlotAt(x, y) != null;
            if (!onAControl && ZovuDededoz.stateHandler is { gameState: not GameState.Cutscene } && CloseUpAt(x, y) != null)
            {
                Tap(host, GamepadButton.East);
                return;
            }

            // In play Wrenna walks by the left stick: what is drawn at the point is reached on foot.
            if (InDirectPlay && !onAControl)
            {
                Vector3 world = ShippedGame.WorldAt(x, y);
                Hotspot? hotspot = HotspotAt(world);
                if (hotspot != null && WheelOf(hotspot).Live() is { } wheel)
                {
                    // A number lock's wheel is chosen on the lock's own screen by left and right; up and down turn it.
                    SelectAlongTheRow(host, wheel.SceneObject);
                    Tap(host, hotspot.Transform.Position.Y > wheel.codeLock!.Transform.Position.Y ? GamepadButton.DpadUp : GamepadButton.DpadDown);
                    host.RunFrames(2);
                }
                else if (hotspot != null)
                {
                    PressHotspot(host, hotspot, x, y, button);
                }
                else if (button == 0)
                {
                    WalkTo(host, new Vector2(world.X, world.Y));
                }

                return;
            }

            // Speech and cutscenes are clicked on by the face buttons alone, where no control waits at the point.
            if (ZovuDededoz.stateHandler is { gameState: GameState.Cutscene } && SelectableAt(x, y) == null &&
                SlotAt(x, y) == null)
            {
                Tap(host, button == 0 ? GamepadButton.South : GamepadButton.East);
                return;
            }

            Point(host, x, y);
            // A menu's control is pressed by moving the menus' selection onto it with the pad's cross.
            if (button == 0 && SelectableAt(x, y).Live() is { } arrow && StepperOf(arrow) is { } stepper)
            {
                // A value's arrows are for pointers: a pad selects the value itself and steps it left or right.
                Select(host, stepper.Value, mustReach: true);
                Tap(host, stepper.Next ? GamepadButton.DpadRight : GamepadButton.DpadLeft);
                host.RunFrames(2);
                return;
            }

            if (button == 0 && SelectableAt(x, y).Live() is { } control)
            {
                // A locked choice is drawn, but the cross does not lead onto it and it cannot be pressed.
                if (control.GetComponent<UISelectable>().Live() is { Interactable: false })
                {
                    return;
                }

                // A close cross that the cross does not lead onto is the cancel button's job.
                if (!Select(host, control, mustReach: !Closes(control)))
                {
                    Tap(host, GamepadButton.East);
                    return;
                }
            }
            else if (button == 0 && SlotAt(x, y) is { } slot)
            {
                Select(host, slot.Menu, slot.Element, slot.Slot);
            }

            Tap(host, button == 0 ? GamepadButton.South : GamepadButton.East);
        }

        /// <summary>In play, with Wrenna walked by the stick: the game's own way of moving once a pad is used.
        /// </summary>
        private static bool InDirectPlay => ShippedGame.InGameplay && ZovuDededoz.player != null &&
            ZovuDededoz.settingsManager is { inputMethod: InputMethod.KeyboardOrController, movementMethod: MovementMethod.Direct };

        /// <summary>A hotspot of the room (not of a close-up's canvas) is walked to until Wrenna's detector sees it,
        /// aimed at until the aiming has chosen it, and used (or looked at) there.</summary>
        public override void PressHotspot(TestHost host, Hotspot hotspot, float x, float y, int button)
        {
            if (!InDirectPlay || hotspot.SceneObject.GetComponentInParent<Canvas>() != null)
            {
                Press(host, x, y, button);
                return;
            }

            // Under a pad an item stays in hand after it is used; East lets it go before a plain use.
            CloseBag(host);
            if (ZovuDededoz.runtimeInventory?.selectedItem != null)
            {
                Tap(host, GamepadButton.East);
                host.RunFrames(2);
            }

            Reach(host, hotspot, button);
        }

        /// <summary>Walks to a hotspot, aims at it and uses (or looks at) it, with whatever is in hand.</summary>
        private static void Reach(TestHost host, Hotspot hotspot, int button)
        {
            CloseBag(host);
            WalkUntilSeen(host, hotspot);
            Aim(host, hotspot);
            // A pad has one button for the hotspot that it aims at, whether to use it or to look at it.
            Tap(host, GamepadButton.South);
            Stick(host, GamepadAxis.RightX, GamepadAxis.RightY, Vector2.Zero);
        }

        /// <summary>An item is taken up in the bag, opened by its button (North) and worked by the cross and the
        /// face buttons; the bag is left open.</summary>
        public override void PressItem(TestHost host, int itemID, float x, float y, int button)
        {
            Menu bag = PlayerMenus.GetMenuWithName("Inventory") ?? throw new InvalidOperationException("no bag");
            if (ZovuDededoz.settingsManager is not { inputMethod: InputMethod.KeyboardOrController } || !ShippedGame.InGameplay)
            {
                Press(host, x, y, button);
                return;
            }

            OpenTheBag(host);

            var box = (MenuInventoryBox)(PlayerMenus.GetElementWithName("Inventory", "InventoryBox")
                ?? throw new InvalidOperationException("no bag's box"));
            int slot = box.items.FindIndex(item => item != null && item.id == itemID) - box.offset;
            SceneObject control = (slot >= 0 && box.uiSlots is { } slots && slot < slots.Length ? slots[slot].uiButton.Live()?.SceneObject : null)
                .Live() ?? throw new InvalidOperationException(
                $"the bag does not show item {itemID} (slot {slot})");
            Select(host, control, mustReach: true);
            // In controller play the bag's buttons swap: West uses (or takes up) an item, South looks at it; with
            // an item in hand either uses that item on this one.
            Tap(host, button == 0 ? GamepadButton.West : GamepadButton.South);
            host.RunFrames(4);
        }

        /// <summary>In controller play the bag opens by its button (North).</summary>
        public override bool OpenTheBag(TestHost host)
        {
            Menu bag = PlayerMenus.GetMenuWithName("Inventory") ?? throw new InvalidOperationException("no bag");
            if (ZovuDededoz.settingsManager is not { inputMethod: InputMethod.KeyboardOrController } || !ShippedGame.InGameplay)
            {
                return false;
            }

            if (!bag.IsOn())
            {
                Tap(host, GamepadButton.North);
                host.RunUntil(() => bag.IsOn() && !bag.IsFadingOut() && !bag.isFading, 120);
                host.RunFrames(4);
            }

            return true;
        }

        /// <summary>The item is taken up in the bag, the bag closed again, and the hotspot used with the item in
        /// hand as any other by the aim.</summary>
        public override void UseItemOnHotspot(TestHost host, int itemID, (float X, float Y) item, Hotspot hotspot,
            (float X, float Y) at)
        {
            PressItem(host, itemID, item.X, item.Y, 0);
            if (InDirectPlay || PlayerMenus.GetMenuWithName("Inventory") is { } bag && bag.IsOn())
            {
                Reach(host, hotspot, 0);
            }
            else
            {
                Press(host, at.X, at.Y, 0);
            }
        }

        /// <summary>Closes the bag by its button, when it is open, so that Wrenna walks and aims again.</summary>
        private static void CloseBag(TestHost host)
        {
            if (PlayerMenus.GetMenuWithName("Inventory") is { } bag && bag.IsOn() && !bag.IsFadingOut())
            {
                Tap(host, GamepadButton.North);
                host.RunUntil(() => !bag.IsOn(), 120);
                host.RunFrames(2);
            }
        }

        /// <summary>A screen laid over the room that takes the clicks at a window point, if any: not the bars along
        /// the picture's edges.</summary>
        private static Menu? CloseUpAt(float x, float y) => PlayerMenus.GetMenus(true).FirstOrDefault(m =>
            m.IsOn() && !m.ignoreMouseClicks && m.title is not ("InventoryBar" or "PauseButton" or "InGame") &&
            m.IsPointInside(m.IsStagioUI() ? new Vector2(x, Screen.Height - y) : new Vector2(x, y)));

        /// <summary>The selectable that stands for a number lock's wheel under a pad, when a hotspot turns one.
        /// </summary>
        private static CodeLockControllerNavigation? WheelOf(Hotspot hotspot) =>
            (hotspot.Transform.Parent.Live()?.GetComponent<CodeLockNumber>()).Live() is { } number
                ? SceneObject.FindObjectsOfType<CodeLockControllerNavigation>().FirstOrDefault(n =>
                    n.IsActiveAndEnabled && n.codeLock == number)
                : null;

        /// <summary>Steps a row's selection left or right onto a control.</summary>
        private static void SelectAlongTheRow(TestHost host, SceneObject control)
        {
            UIEventSystem events = ZovuDededoz.playerMenus!.eventSystem!;
            for (int i = 0; i < 12 && events.CurrentSelectedObject.Live() is { } at && at != control; i++)
            {
                Tap(host, Centre(control).X > Centre(at).X ? GamepadButton.DpadRight : GamepadButton.DpadLeft);
                host.RunFrames(2);
            }

            if (events.CurrentSelectedObject != control)
            {
                throw new InvalidOperationException($"left and right do not lead onto {control.Name}: the selection " +
                    $"rests on {events.CurrentSelectedObject.Live()?.Name ?? "nothing"}; the controls:" + SelectableControls());
            }
        }

        /// <summary>The room's hotspot whose shape holds a world point, if any: the front one (nearest the camera)
        /// where several overlap.</summary>
        private static Hotspot? HotspotAt(Vector3 world) => SceneObject.FindObjectsOfType<Hotspot>()
            .OrderBy(h => h.Transform.Position.Z)
            .FirstOrDefault(h => h.IsOn() && h.SceneObject.GetComponentInParent<Canvas>() == null &&
                h.GetComponent<Collider2D>().Live() is { } shape && shape.OverlapPoint(new Vector2(world.X, world.Y)));

        private static Vector2 PlayerAt
        {
            get
            {
                Vector3 at = ShippedGame.Player.Transform.Position;
                return new Vector2(at.X, at.Y);
            }
        }

        /// <summary>Walks Wrenna by the left stick towards the walkable point nearest a hotspot until her detector
        /// lists it.</summary>
        private static void WalkUntilSeen(TestHost host, Hotspot hotspot)
        {
            DetectHotspots detector = ShippedGame.Player.hotspotDetector.Live() ?? throw new InvalidOperationException("no detector");
            NavigationMesh? mesh = ZovuDededoz.sceneSettings?.navMesh;
            Vector2 Goal() => mesh != null ? mesh.GetClosestNavMeshPointToTarget(hotspot, PlayerAt)
                : new Vector2(hotspot.Transform.Position.X, hotspot.Transform.Position.Y);
            Walk(host, Goal, () => detector.IsHotspotInTrigger(hotspot));
            if (!detector.IsHotspotInTrigger(hotspot))
            {
                throw new InvalidOperationException($"Wrenna walked by pad to {PlayerAt} and does not see " +
                    $"{hotspot.SceneObject.Name} (its walkable point {Goal()}); she sees " +
                    string.Join(", ", detector.GetAllDetectedHotspots().Select(h => h.SceneObject.Name)));
            }
        }

        /// <summary>Walks Wrenna by the left stick to a floor point, until she is there or walks no nearer.</summary>
        private static void WalkTo(TestHost host, Vector2 goal) => Walk(host, () => goal, () => false);

        /// <summary>Steers Wrenna with the left stick along the way round the room's obstacles to a goal, as a
        /// player who sees the room does, until she is there, a condition holds, or she walks no further.</summary>
        private static void Walk(TestHost host, Func<Vector2> goal, Func<bool> done)
        {
            Vector3[] way = [];
            int next = 0;
            Vector2 last = PlayerAt;
            int still = 0;
            for (int frame = 0; frame < 1800 && !done() && (OnTheFloor(goal()) - PlayerAt).Magnitude > 0.15f && still < 36; frame++)
            {
                if (frame % 30 == 0)
                {
                    Vector2 to = OnTheFloor(goal());
                    way = [.. Route(PlayerAt, to).Select(p => new Vector3(p.X, p.Y, 0f))];
                    next = 0;
                }

                while (next < way.Length - 1 && (Flat(way[next]) - PlayerAt).Magnitude < 0.2f)
                {
                    next++;
                }

                // Held against an edge, she is steered straight along one side of the way or the other.
                Vector2 ahead = Flat(way[next]) - PlayerAt;
                Vector2 tilt = (still / 4 % 3) switch
                {
                    0 => Tilt(ahead),
                    1 => new Vector2(Math.Sign(ahead.X), 0f),
                    _ => new Vector2(0f, Math.Sign(ahead.Y)),
                };
                Stick(host, GamepadAxis.LeftX, GamepadAxis.LeftY, tilt);
                // Turning on the spot towards the stick is not being held up.
                still = (PlayerAt - last).Magnitude >= 0.0005f || ShippedGame.Player.IsTurning(16f) ? 0 : still + 1;
                last = PlayerAt;
            }

            Stick(host, GamepadAxis.LeftX, GamepadAxis.LeftY, Vector2.Zero);
            host.RunFrames(6);
        }

        private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);

        /// <summary>Whether Wrenna may stand on a point: on the room's walkable area and in none of its holes.
        /// </summary>
        private static bool Walkable(Vector2 point) => (ZovuDededoz.sceneSettings?.navMesh).Live() is not { } mesh ||
            (mesh.PolygonCollider2Ds.Any(p => p.OverlapPoint(point)) &&
             !mesh.polygonColliderHoles.Any(h => h != null && h.OverlapPoint(point)));

        private static bool Clear(Vector2 from, Vector2 to)
        {
            int steps = Math.Max(1, (int)((to - from).Magnitude / 0.1f));
            for (int i = 1; i <= steps; i++)
            {
                if (!Walkable(from + ((to - from) * (i / (float)steps))))
                {
                    return false;
                }
            }

            return true;
        }

        /// <summary>The way a player who sees the room takes from one floor point to another: straight when
        /// nothing is in between, else round the corners of the walkable area, kept a little inside them.</summary>
        private static List<Vector2> Route(Vector2 from, Vector2 to)
        {
            if (Clear(from, to) || (ZovuDededoz.sceneSettings?.navMesh).Live() is not { } mesh)
            {
                return [to];
            }

            // The corners of the outline and of its holes, each moved in onto the floor.
            var nodes = new List<Vector2> { from, to };
            IEnumerable<PolygonCollider2D> shapes = mesh.PolygonCollider2Ds.Concat(mesh.polygonColliderHoles.Where(h => h != null));
            foreach (PolygonCollider2D shape in shapes)
            {
                Vector3 at = shape.Transform.Position;
                foreach (Vector2 corner in shape.Paths.SelectMany(p => p))
                {
                    Vector2 world = new Vector2(at.X, at.Y) + corner;
                    for (int i = 0; i < 8; i++)
                    {
                        float angle = i * MathF.PI / 4f;
                        Vector2 inside = world + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 0.3f);
                        if (Walkable(inside))
                        {
                            nodes.Add(inside);
                            break;
                        }
                    }
                }
            }

            // The shortest way through the corners that see each other.
            var distance = Enumerable.Repeat(float.MaxValue, nodes.Count).ToArray();
            var previous = Enumerable.Repeat(-1, nodes.Count).ToArray();
            var done = new bool[nodes.Count];
            distance[0] = 0f;
            for (int round = 0; round < nodes.Count; round++)
            {
                int u = -1;
                for (int i = 0; i < nodes.Count; i++)
                {
                    if (!done[i] && distance[i] < float.MaxValue && (u < 0 || distance[i] < distance[u]))
                    {
                        u = i;
                    }
                }

                if (u < 0 || u == 1)
                {
                    break;
                }

                done[u] = true;
                for (int v = 0; v < nodes.Count; v++)
                {
                    float through = distance[u] + (nodes[v] - nodes[u]).Magnitude;
                    if (!done[v] && through < distance[v] && Clear(nodes[u], nodes[v]))
                    {
                        distance[v] = through;
                        previous[v] = u;
                    }
                }
            }

            var route = new List<Vector2>();
            for (int at = 1; at > 0; at = previous[at])
            {
                route.Insert(0, nodes[at]);
                if (previous[at] < 0)
                {
                    return [to];
                }
            }

            return route;
        }

        /// <summary>A full tilt of the stick along a way, pushed further to the side where a slight slant would be
        /// lost in the stick's dead zone.</summary>
        private static Vector2 Tilt(Vector2 way)
        {
            Vector2 tilt = way.Normalized;
            static float AtLeast(float c) => Math.Abs(c) is > 0.03f and < 0.4f ? Math.Sign(c) * 0.4f : c;
            return new Vector2(AtLeast(tilt.X), AtLeast(tilt.Y));
        }

        /// <summary>The walkable point nearest a point.</summary>
        private static Vector2 OnTheFloor(Vector2 point) =>
            (ZovuDededoz.sceneSettings?.navMesh).Live() is { } mesh ? mesh.ClosestPoint(point).Position : point;

        /// <summary>Leaves the aim stick at rest when the aiming already chooses the hotspot there (the nearest);
        /// otherwise tilts it towards the hotspot, and round about that way, until the aiming chooses it.</summary>
        private static void Aim(TestHost host, Hotspot hotspot)
        {
            ControllerAiming aiming = SceneObject.FindObjectOfType<ControllerAiming>()
                .Live() ?? throw new InvalidOperationException("no controller aiming");
            // A close-up that is still fading out holds the aim (and its last choice) until it is gone.
            for (int i = 0; i < 180 && !ControllerAiming.CanInteractAim; i++)
            {
                Frame(host);
            }

            host.RunFrames(2);
            if (aiming.selected == hotspot)
            {
                return;
            }

            Vector2 mark = new HotspotSelector.HotspotAngle(hotspot, PlayerAt).position;
            float towards = HotspotSelector.AngleFromUp((mark - PlayerAt).Normalized);
            foreach (float off in (float[])[0f, 10f, -10f, 20f, -20f, 35f, -35f, 50f, -50f, 70f, -70f, 90f, -90f])
            {
                float angle = (towards + off) * MathF.PI / 180f;
                Stick(host, GamepadAxis.RightX, GamepadAxis.RightY, new Vector2(MathF.Sin(angle), MathF.Cos(angle)));
                Frame(host);
                if (aiming.selected == hotspot)
                {
                    return;
                }
            }

            throw new InvalidOperationException($"the aim does not reach {hotspot.SceneObject.Name} from {PlayerAt}; " +
                $"it chooses {aiming.selected.Live()?.SceneObject.Name ?? "nothing"}");
        }

        /// <summary>Holds a stick at a tilt for one frame.</summary>
        private static void Stick(TestHost host, GamepadAxis x, GamepadAxis y, Vector2 tilt)
        {
            Engine.Post(DeviceEvent.ControllerAxis(Id, x, tilt.X));
            Engine.Post(DeviceEvent.ControllerAxis(Id, y, tilt.Y));
            Frame(host);
        }

        /// <summary>The slot of a framework-drawn menu at a window point, if any.</summary>
        private static (Menu Menu, MenuElement Element, int Slot)? SlotAt(float x, float y)
        {
            foreach (Menu menu in PlayerMenus.GetMenus(true).Where(m => m.IsOn() && !m.IsStagioUI()))
            {
                foreach (MenuElement element in menu.elements.Where(e => e.isClickable && e.IsVisible))
                {
                    for (int slot = 0; slot < Math.Max(1, element.GetNumSlots()); slot++)
                    {
                        if (menu.IsPointerOverSlot(element, slot, new Vector2(x, y)))
                        {
                            return (menu, element, slot);
                        }
                    }
                }
            }

            return null;
        }

        /// <summary>Steps a framework menu's selection with the cross, down its column and then along its row, until
        /// it rests on the slot.</summary>
        private static void Select(TestHost host, Menu menu, MenuElement element, int slot)
        {
            bool At() => menu.selected_element == element && menu.selected_slot == slot;
            foreach (GamepadButton way in (GamepadButton[])[GamepadButton.DpadDown, GamepadButton.DpadRight])
            {
                for (int i = 0; i < 12 && !At(); i++)
                {
                    Tap(host, way);
                    host.RunFrames(4);
                }
            }
        }

        /// <summary>The menu control drawn at a window point, if any.</summary>
        private static SceneObject? SelectableAt(float x, float y)
        {
            if ((ZovuDededoz.playerMenus?.eventSystem).Live() is not { } events)
            {
                return null;
            }

            var hits = new List<RaycastResult>();
            events.RaycastAll(new PointerEventData(events) { Position = new Vector2(x, Screen.Height - y) }, hits);
            return hits.Select(h => h.SceneObject.Live()?.GetComponentInParent<UISelectable>())
                .FirstOrDefault(c => c.Live() is { IsActiveAndEnabled: true }).Live()?.SceneObject.Live() ?? DrawnSelectableAt(x, y);
        }

        /// <summary>The smallest control of an open menu's canvas drawn over a window point that a pointer could
        /// click, found by where it is drawn: a canvas seen through a camera is not always found by the event
        /// system's ray from the window.</summary>
        private static SceneObject? DrawnSelectableAt(float x, float y)
        {
            SceneObject? best = null;
            float smallest = float.MaxValue;
            foreach (Menu menu in PlayerMenus.GetMenus(true).Where(m => m.IsOn() && m.RuntimeCanvas != null))
            {
                Canvas canvas = menu.RuntimeCanvas!;
                bool overlay = canvas.RenderMode == CanvasRenderMode.ScreenSpaceOverlay;
                foreach (UISelectable control in canvas.SceneObject.GetComponentsInChildren<UISelectable>()
                    .Where(c => c.IsActiveAndEnabled && c.GetComponent<RectTransform>() != null &&
                        c.GetComponent<UIGraphic>().Live() is { RaycastTarget: true }))
                {
                    var corners = new Vector3[4];
                    control.GetComponent<RectTransform>()!.GetWorldCorners(corners);
                    (float X, float Y) a = overlay ? (corners[0].X, Screen.Height - corners[0].Y) : ShippedGame.WindowOf(corners[0]);
                    (float X, float Y) b = overlay ? (corners[2].X, Screen.Height - corners[2].Y) : ShippedGame.WindowOf(corners[2]);
                    float area = Math.Abs((b.X - a.X) * (b.Y - a.Y));
                    if (x >= Math.Min(a.X, b.X) && x <= Math.Max(a.X, b.X) && y >= Math.Min(a.Y, b.Y) &&
                        y <= Math.Max(a.Y, b.Y) && area < smallest)
                    {
                        (best, smallest) = (control.SceneObject, area);
                    }
                }
            }

            return best;
        }

        /// <summary>Steps the selection towards a control with the cross, the larger way first, the other when that
        /// way leads nowhere.</summary>
        private static bool Select(TestHost host, SceneObject control, bool mustReach)
        {
            UIEventSystem events = ZovuDededoz.playerMenus!.eventSystem!;
            for (int i = 0; i < 24 && events.CurrentSelectedObject.Live() is { } at && at != control; i++)
            {
                Vector3 delta = Centre(control) - Centre(at);
                GamepadButton across = delta.X > 0 ? GamepadButton.DpadRight : GamepadButton.DpadLeft;
                GamepadButton along = delta.Y > 0 ? GamepadButton.DpadUp : GamepadButton.DpadDown;
                // Left and right on a value change it rather than move off it.
                bool wide = Math.Abs(delta.X) > Math.Abs(delta.Y) && !Steps(at);
                Tap(host, wide ? across : along);
                host.RunFrames(2);
                if (events.CurrentSelectedObject == at && (wide || !Steps(at)))
                {
                    Tap(host, wide ? along : across);
                    host.RunFrames(2);
                    if (events.CurrentSelectedObject == at)
                    {
                        break;
                    }
                }
                else if (events.CurrentSelectedObject == at)
                {
                    break;
                }
            }

            if (events.CurrentSelectedObject != control && mustReach)
            {
                throw new InvalidOperationException($"the cross does not lead onto {control.Name}: the selection " +
                    $"rests on {events.CurrentSelectedObject.Live()?.Name ?? "nothing"}; the controls:" + SelectableControls());
            }

            return events.CurrentSelectedObject == control;
        }

        /// <summary>The value stepped left and right whose arrow a control is, if it is one, and whether the arrow
        /// steps it on (right) or back (left): an options selector or a setting of the computer's desktop.</summary>
        private static (SceneObject Value, bool Next)? StepperOf(SceneObject control)
        {
            foreach (HorizontalSelection h in SceneObject.FindObjectsOfType<HorizontalSelection>().Where(h => h.IsActiveAndEnabled))
            {
                if (Arrow(h.next, h.previous) is { } next)
                {
                    return (h.SceneObject, next);
                }
            }

            foreach (NetworkSettingSelection n in SceneObject.FindObjectsOfType<NetworkSettingSelection>().Where(n => n.IsActiveAndEnabled))
            {
                if (Arrow(n.next, n.previous) is { } next)
                {
                    return (n.SceneObject, next);
                }
            }

            return null;

            bool? Arrow(MenuButton? next, MenuButton? previous) =>
                next?.uiButton.Live()?.SceneObject == control ? true :
                previous?.uiButton.Live()?.SceneObject == control ? false : null;
        }

        /// <summary>Whether left and right on a control step its value rather than move off it.</summary>
        private static bool Steps(SceneObject control) =>
            control.GetComponent<HorizontalSelection>() != null || control.GetComponent<NetworkSettingSelection>() != null;

        /// <summary>Whether a control closes its screen, as its name says.</summary>
        private static bool Closes(SceneObject control) => control.Name.Contains("Close", StringComparison.Ordinal);

        /// <summary>The controls that the cross can lead onto, each with where it is seen, for a failure's message.
        /// </summary>
        private static string SelectableControls() => string.Concat(UISelectable.AllSelectables
            .Where(c => c.IsActiveAndEnabled && c.IsInteractable() && c.Navigation.Mode != NavigationMode.None)
            .Select(c => $"{Environment.NewLine}  {c.SceneObject.Name} at {Centre(c.SceneObject)}"));

        private static Vector3 Centre(SceneObject control)
        {
            var corners = new Vector3[4];
            if (control.GetComponent<RectTransform>().Live() is not { } rect)
            {
                return control.Transform.Position;
            }

            // Where it is seen on the screen: the page over the window and the buttons drawn into the picture
            // have world points of different scales.
            rect.GetWorldCorners(corners);
            Vector3 world = (corners[0] + corners[2]) / 2f;
            Canvas? canvas = control.GetComponentInParent<Canvas>();
            GraphicRaycaster? caster = canvas == null ? null : canvas.RootCanvas.GetComponent<GraphicRaycaster>();
            return caster == null ? world : (Vector3)caster.ScreenPointOf(world);
        }

        public override void Point(TestHost host, float x, float y)
        {
            // Any button first, so that the game is in controller play and its cursor follows the stick: the guide
            // button, which the game gives no other meaning (the left stick's click would show every hotspot while
            // it is held, and the menus choose no first control then).
            if (ZovuDededoz.settingsManager is { inputMethod: not InputMethod.KeyboardOrController })
            {
                Tap(host, GamepadButton.Guide);
            }

            Steer(host, x, y);
        }

        public override void Drag(TestHost host, float fromX, float fromY, float toX, float toY)
        {
            Point(host, fromX, fromY);
            Engine.Post(DeviceEvent.ControllerButtonDown(Id, GamepadButton.South));
            Frame(host);
            Frame(host);
            Steer(host, toX, toY);
            Engine.Post(DeviceEvent.ControllerButtonUp(Id, GamepadButton.South));
            Frame(host);
        }

        public override void Scroll(TestHost host, float x, float y, int notches)
        {
            Point(host, x, y);
            // A report on show scrolls by the left stick, pushed down to read on; other views by the right one.
            bool report = ReportOnShow;
            GamepadAxis axis = report ? GamepadAxis.LeftY : GamepadAxis.RightY;
            for (int i = 0; i < Math.Abs(notches); i++)
            {
                Engine.Post(DeviceEvent.ControllerAxis(Id, axis, report ? -Math.Sign(notches) : Math.Sign(notches)));
                host.RunFrames(2);
            }

            Engine.Post(DeviceEvent.ControllerAxis(Id, axis, 0f));
            Frame(host);
        }

        public override void SkipCutscene(TestHost host) => Tap(host, GamepadButton.Start);

        private static void Tap(TestHost host, GamepadButton button)
        {
            Engine.Post(DeviceEvent.ControllerButtonDown(Id, button));
            Frame(host);
            Engine.Post(DeviceEvent.ControllerButtonUp(Id, button));
            Frame(host);
        }

        /// <summary>Tilts the right stick towards the window point, less as the cursor nears it, until the cursor
        /// rests within a few pixels of it.</summary>
        private static void Steer(TestHost host, float x, float y)
        {
            PlayerInput? input = ZovuDededoz.playerInput;
            if (input == null)
            {
                return;
            }

            // The game's cursor counts from the bottom left.
            var target = new Vector2(x, Screen.Height - y);
            Vector2 last = new(float.NaN, float.NaN);
            for (int frame = 0; frame < 240; frame++)
            {
                Vector2 now = input.GetMousePosition();
                Vector2 error = target - now;
                // The last pixels can lie within the stick's dead zone, where a light tilt no longer moves it.
                float tolerance = now == last ? 6f : 1.5f;
                if (Math.Abs(error.X) <= tolerance && Math.Abs(error.Y) <= tolerance)
                {
                    break;
                }

                last = now;

                // How far a full tilt carries the cursor in one frame.
                bool scaled = ZovuDededoz.settingsManager is not { scaleCursorSpeedWithScreen: false };
                float step = input.cursorMoveSpeed * (float)host.FrameSeconds;
                float fullX = step * (scaled ? Screen.Width * 0.5f : 300f);
                float fullY = step * (scaled ? Screen.Height * 0.5f : 300f);
                Engine.Post(DeviceEvent.ControllerAxis(Id, GamepadAxis.RightX, Math.Clamp(error.X / fullX, -1f, 1f)));
                Engine.Post(DeviceEvent.ControllerAxis(Id, GamepadAxis.RightY, Math.Clamp(error.Y / fullY, -1f, 1f)));
                Frame(host);
            }

            Engine.Post(DeviceEvent.ControllerAxis(Id, GamepadAxis.RightX, 0f));
            Engine.Post(DeviceEvent.ControllerAxis(Id, GamepadAxis.RightY, 0f));
            Frame(host);
        }
    }
}
