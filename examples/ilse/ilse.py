"""Models the stove Ilse and exports it as a bundle, the way a maker works in a modelling tool.

Run headless from the repository root:

    blender -b --factory-startup --python examples/ilse/ilse.py -- examples/ilse/ilse.glb

(Blender's exporter needs numpy: Debian's python3-numpy.)

Blender's axes: z up, the stove's front towards -y; the exporter turns them into the bundle's y up, front towards +z.
The app's behaviour travels in each object's custom property "components", a JSON text, exported with
Include > Custom Properties. Finishes and the dimension drawing are worn by the helper object "Swatches", which stands
beside the stove rather than below it: the exporter keeps only what some mesh wears, and the app copies only the
stove's own root.
"""

import json
import math
import sys

import bmesh
import bpy

NAME = "Ilse"
WIDTH, DEPTH, HEIGHT = 0.50, 0.40, 0.86  # the body, in metres
PLINTH = 0.08
TOP = (0.54, 0.44, 0.03)
DOOR = (0.36, 0.42, 0.035)  # width, height, depth of the door's frame
DOOR_FOOT = 0.32
OPENING = (0.28, 0.32)
FLUE = (0.075, 0.08)  # radius, height of the collar
PIPE_LENGTH = 0.6
SHIELD = (0.62, 0.95)  # the heat shield sheet behind the stove
FRONT = -DEPTH / 2


def clear():
    bpy.ops.wm.read_factory_settings(use_empty=True)


def material(name, colour, metallic=0.0, roughness=0.6, two_sided=False, alpha=1.0, emission=None, props=None):
    made = bpy.data.materials.new(name)
    made.use_nodes = True
    made.use_backface_culling = not two_sided
    shader = made.node_tree.nodes["Principled BSDF"]
    shader.inputs["Base Color"].default_value = (*colour, 1)
    shader.inputs["Metallic"].default_value = metallic
    shader.inputs["Roughness"].default_value = roughness
    if alpha < 1:
        shader.inputs["Alpha"].default_value = alpha
        made.blend_method = "BLEND"
    if emission is not None:
        shader.inputs["Emission"].default_value = (*emission, 1)
        shader.inputs["Emission Strength"].default_value = 1.0
    for key, value in (props or {}).items():
        made[key] = value
    return made


def textured(made, image, uv_map, scale=(1, 1), offset=(0, 0)):
    """Feeds the base colour from a picture through a UV map, tiled by a mapping node, which the exporter writes as a texture transform."""
    nodes, links = made.node_tree.nodes, made.node_tree.links
    uv = nodes.new("ShaderNodeUVMap")
    uv.uv_map = uv_map
    mapping = nodes.new("ShaderNodeMapping")
    mapping.vector_type = "POINT"
    mapping.inputs["Scale"].default_value = (scale[0], scale[1], 1)
    mapping.inputs["Location"].default_value = (offset[0], offset[1], 0)
    picture = nodes.new("ShaderNodeTexImage")
    picture.image = image
    links.new(uv.outputs["UV"], mapping.inputs["Vector"])
    links.new(mapping.outputs["Vector"], picture.inputs["Vector"])
    links.new(picture.outputs["Color"], nodes["Principled BSDF"].inputs["Base Color"])
    return made


def picture(name, size, pixel):
    """A picture made from a function of (x, y) in 0..1 that gives (r, g, b), packed into the file."""
    width, height = size
    image = bpy.data.images.new(name, width, height, alpha=False)
    values = []
    for y in range(height):
        for x in range(width):
            values.extend((*pixel(x / width, y / height), 1.0))
    image.pixels = values
    image.pack()
    return image


def empty(name, parent=None, location=(0, 0, 0)):
    made = bpy.data.objects.new(name, None)
    bpy.context.collection.objects.link(made)
    made.parent = parent
    made.location = location
    return made


def mesh_object(name, mesh, parent, materials, location=(0, 0, 0)):
    data = bpy.data.meshes.new(name)
    mesh.to_mesh(data)
    mesh.free()
    made = bpy.data.objects.new(name, data)
    bpy.context.collection.objects.link(made)
    for each in materials:
        data.materials.append(each)
    made.parent = parent
    made.location = location
    return made


def box(size, centre=(0, 0, 0)):
    mesh = bmesh.new()
    bmesh.ops.create_cube(mesh, size=1.0)
    bmesh.ops.scale(mesh, vec=size, verts=mesh.verts)
    bmesh.ops.translate(mesh, vec=centre, verts=mesh.verts)
    return mesh


def bevelled(mesh, width=0.008, segments=3):
    bmesh.ops.bevel(mesh, geom=mesh.edges[:] + mesh.verts[:], offset=width, segments=segments, affect="EDGES", profile=0.5)
    return mesh


def cylinder(radius, height, segments=40, centre=(0, 0, 0)):
    mesh = bmesh.new()
    bmesh.ops.create_cone(mesh, cap_ends=True, segments=segments, radius1=radius, radius2=radius, depth=height)
    bmesh.ops.translate(mesh, vec=centre, verts=mesh.verts)
    return mesh


def sheet(width, height, facing):
    """One face and no thickness: seen from behind too, as its material is two-sided."""
    mesh = bmesh.new()
    w, h = width / 2, height / 2
    corners = [(-w, 0, -h), (w, 0, -h), (w, 0, h), (-w, 0, h)] if facing == "front" else [(-w, -h, 0), (w, -h, 0), (w, h, 0), (-w, h, 0)]
    face = mesh.faces.new([mesh.verts.new(corner) for corner in corners])
    face.normal_update()
    return mesh


def slab(outline, thickness):
    mesh = bmesh.new()
    bottom = mesh.faces.new([mesh.verts.new((x, y, 0)) for x, y in outline])
    grown = bmesh.ops.extrude_face_region(mesh, geom=[bottom])
    bmesh.ops.translate(mesh, vec=(0, 0, thickness), verts=[v for v in grown["geom"] if isinstance(v, bmesh.types.BMVert)])
    bmesh.ops.recalc_face_normals(mesh, faces=mesh.faces)
    return mesh


def cut_into(made, size, centre):
    """Cuts the firebox's opening out of the body with a boolean, applied, and throws the cutter away."""
    cutter = mesh_object("Cutter", box(size, centre), None, [])
    cut = made.modifiers.new("Opening", "BOOLEAN")
    cut.operation, cut.solver, cut.object = "DIFFERENCE", "EXACT", cutter
    with bpy.context.temp_override(object=made, active_object=made, selected_objects=[made]):
        bpy.ops.object.modifier_apply(modifier=cut.name)
    bpy.data.objects.remove(cutter)


def uv_sets(made, second_scale):
    """Two UV sets: the first unwrapped by projection from the front, the second the same at another scale, for the detail picture."""
    data = made.data
    first = data.uv_layers.new(name="UVMap")
    second = data.uv_layers.new(name="Detail")
    for loop in data.loops:
        x, _, z = data.vertices[loop.vertex_index].co
        first.data[loop.index].uv = (x + 0.5, z)
        second.data[loop.index].uv = (x * second_scale, z * second_scale)


def flat_uv(made, width, height, axes=(0, 2)):
    data = made.data
    layer = data.uv_layers.new(name="UVMap")
    for loop in data.loops:
        co = data.vertices[loop.vertex_index].co
        layer.data[loop.index].uv = (co[axes[0]] / width + 0.5, co[axes[1]] / height + 0.5)


def components(made, *entries):
    made["components"] = json.dumps(list(entries))


def outline_round_front(width, depth, steps=24):
    """A plate whose front half is a half circle: the arch."""
    w, d = width / 2, depth / 2
    points = [(-w, d), (-w, d - (depth - w))]
    for i in range(steps + 1):
        angle = math.pi + math.pi * i / steps
        points.append((w * math.cos(angle), (d - (depth - w)) + w * math.sin(angle)))
    points.append((w, d))
    return points[::-1]


def outline_drop(width, depth, steps=32):
    """A drop: round at the front, narrowing towards the wall behind."""
    points = []
    for i in range(steps):
        t = 2 * math.pi * i / steps
        x = width / 2 * math.sin(t) * (0.6 + 0.4 * (1 + math.cos(t)) / 2)  # full width at the front (t = 0), narrower behind
        y = -depth / 2 * math.cos(t)
        points.append((x, y))
    return points


def drawing(name):
    """The dimension drawing of the front and the side, with the measures in millimetres in a small block type."""
    size = (700, 500)  # the shape of the range's other drawings
    digits = {
        "0": ["111", "101", "101", "101", "111"], "1": ["010", "110", "010", "010", "111"], "2": ["111", "001", "111", "100", "111"],
        "3": ["111", "001", "111", "001", "111"], "4": ["101", "101", "111", "001", "001"], "5": ["111", "100", "111", "001", "111"],
        "6": ["111", "100", "111", "101", "111"], "7": ["111", "001", "010", "010", "010"], "8": ["111", "101", "111", "101", "111"],
        "9": ["111", "101", "111", "001", "111"],
    }
    ink = set()

    def line(a, b):
        steps = int(max(abs(b[0] - a[0]), abs(b[1] - a[1]))) + 1
        for i in range(steps + 1):
            x = round(a[0] + (b[0] - a[0]) * i / steps)
            y = round(a[1] + (b[1] - a[1]) * i / steps)
            for dx in (0, 1):
                for dy in (0, 1):
                    ink.add((x + dx, y + dy))

    def rect(x0, y0, x1, y1):
        line((x0, y0), (x1, y0)); line((x1, y0), (x1, y1)); line((x1, y1), (x0, y1)); line((x0, y1), (x0, y0))

    def text(number, x, y, cell=5):
        for n, char in enumerate(number):
            for row, bits in enumerate(digits[char]):
                for col, bit in enumerate(bits):
                    if bit == "1":
                        for dx in range(cell):
                            for dy in range(cell):
                                ink.add((x + n * 4 * cell + col * cell + dx, y + (4 - row) * cell + dy))

    scale = 300  # pixels a metre
    total = HEIGHT + TOP[2]
    foot = 110
    # the front
    left, right = 120, 120 + round(TOP[0] * scale)
    inset = round((TOP[0] - WIDTH) / 2 * scale)
    rect(left + inset, foot, right - inset, foot + round(HEIGHT * scale))
    rect(left, foot + round(HEIGHT * scale), right, foot + round(total * scale))
    door_left = left + round((TOP[0] - DOOR[0]) / 2 * scale)
    rect(door_left, foot + round(DOOR_FOOT * scale), door_left + round(DOOR[0] * scale), foot + round((DOOR_FOOT + DOOR[1]) * scale))
    line((left, foot - 30), (right, foot - 30)); line((left, foot - 38), (left, foot - 22)); line((right, foot - 38), (right, foot - 22))
    text(str(round(TOP[0] * 1000)), (left + right) // 2 - 28, foot - 75)
    # the side
    side = 380
    rect(side, foot, side + round(DEPTH * scale), foot + round(HEIGHT * scale))
    rect(side - 8, foot + round(HEIGHT * scale), side + round(TOP[1] * scale) - 8, foot + round(total * scale))
    end = side + round(TOP[1] * scale) - 8
    line((side - 8, foot - 30), (end, foot - 30)); line((side - 8, foot - 38), (side - 8, foot - 22)); line((end, foot - 38), (end, foot - 22))
    text(str(round(TOP[1] * 1000)), (side + end) // 2 - 30, foot - 75)
    # the height, right of the side
    x = end + 22
    top = foot + round(total * scale)
    line((x, foot), (x, top)); line((x - 8, foot), (x + 8, foot)); line((x - 8, top), (x + 8, top))
    text(str(round(total * 1000)), x - 30, top + 18)
    paper, dark = (0.96, 0.95, 0.93), (0.12, 0.11, 0.1)
    return picture(name, size, lambda u, v: dark if (round(u * size[0]), round(v * size[1])) in ink else paper)


def build():
    clear()
    graphite = material("Finish_Graphite", (0.06, 0.06, 0.065), metallic=0.6, roughness=0.45)
    sand = material("Finish_Sand", (0.55, 0.49, 0.40), metallic=0.1, roughness=0.55)
    ember = material("Finish_Ember", (0.45, 0.11, 0.05), metallic=0.3, roughness=0.4)
    steel = material("BlackSteel", (0.03, 0.03, 0.03), metallic=0.9, roughness=0.35)
    hammered = picture("Hammered", (64, 64), lambda u, v: [0.20 + 0.10 * math.sin(u * 40) * math.sin(v * 40)] * 3)
    frame = textured(material("DoorFrame", (1, 1, 1), metallic=0.8, roughness=0.4), hammered, "Detail")
    glass = material("Glass", (0.85, 0.9, 0.92), roughness=0.05, two_sided=True, alpha=0.18)
    holes = picture("Perforation", (32, 32), lambda u, v: [0.15] * 3 if (u - 0.5) ** 2 + (v - 0.5) ** 2 < 0.09 else [0.62] * 3)
    shield = textured(material("HeatShield", (1, 1, 1), metallic=0.85, roughness=0.3, two_sided=True), holes, "UVMap", scale=(18, 28))
    brick = material("Firebrick", (0.36, 0.2, 0.13), roughness=0.9)
    bark = material("Bark", (0.16, 0.1, 0.06), roughness=0.95)
    embers = material("Embers", (0.1, 0.05, 0.03), roughness=1, emission=(0.0, 0.0, 0.0))
    plate_glass = material("PlateGlass", (0.2, 0.2, 0.2), roughness=0.1, alpha=0.45)
    shadow = material("Shadow", (1, 1, 1), props={"shader": "Custom/Shadow-Grounded"})

    root = empty(NAME)
    moved = empty("Manipulated", root)
    body = mesh_object("Body", bevelled(box((WIDTH, DEPTH, HEIGHT - PLINTH), (0, 0, PLINTH + (HEIGHT - PLINTH) / 2))), moved, [graphite])
    cut_into(body, (OPENING[0] + 0.02, 0.31, OPENING[1] + 0.02), (0, FRONT + 0.31 / 2 - 0.01, DOOR_FOOT + DOOR[1] / 2))
    mesh_object("Plinth", bevelled(box((WIDTH - 0.04, DEPTH - 0.04, PLINTH), (0, 0, PLINTH / 2)), 0.004), moved, [steel])
    mesh_object("Top", bevelled(box(TOP, (0, 0, HEIGHT + TOP[2] / 2)), 0.01), moved, [graphite])

    # The door: a frame of four bars round the pane, on a firebox set into the body's front.
    door = empty("Door", moved, (0, FRONT - DOOR[2] / 2, DOOR_FOOT + DOOR[1] / 2))
    (dw, dh, dd), (ow, oh) = DOOR, OPENING
    bars = bmesh.new()
    for size, centre in [((dw, dd, (dh - oh) / 2), (0, 0, (dh + oh) / 4)), ((dw, dd, (dh - oh) / 2), (0, 0, -(dh + oh) / 4)),
                         (((dw - ow) / 2, dd, oh), ((dw + ow) / 4, 0, 0)), (((dw - ow) / 2, dd, oh), (-(dw + ow) / 4, 0, 0))]:
        part = bevelled(box(size, centre), 0.004, 2)
        data = bpy.data.meshes.new("bar")
        part.to_mesh(data)
        part.free()
        bars.from_mesh(data)
    frame_object = mesh_object("DoorFrame", bars, door, [frame])
    uv_sets(frame_object, 6)
    mesh_object("Glass", sheet(ow + 0.01, oh + 0.01, "front"), door, [glass], (0, 0.004, 0))
    mesh_object("Handle", cylinder(0.009, 0.12, 16), door, [steel], (dw / 2 - 0.03, -dd / 2 - 0.02, 0))
    for z in (dh / 2 - 0.06, -dh / 2 + 0.06):
        mesh_object("Hinge", cylinder(0.008, 0.05, 16), door, [steel], (-dw / 2 - 0.006, 0, z))

    inner = (ow + 0.014, 0.28, oh + 0.014)  # just inside the opening, so that the cut's own faces hide behind it
    firebox = empty("Firebox", moved, (0, FRONT + 0.15, DOOR_FOOT + DOOR[1] / 2 - inner[2] / 2))
    lining = box(inner, (0, 0, inner[2] / 2))
    bmesh.ops.reverse_faces(lining, faces=lining.faces)  # seen from inside
    front = [face for face in lining.faces if face.calc_center_median().y < -inner[1] / 2 + 0.001]
    bmesh.ops.delete(lining, geom=front, context="FACES")
    mesh_object("Lining", lining, firebox, [brick])
    logs = bmesh.new()
    for angle, x, z in [(0.25, -0.05, 0.0), (-0.2, 0.06, 0.0), (0.05, 0.0, 0.05)]:
        log = cylinder(0.028, 0.22, 12)
        bmesh.ops.rotate(log, verts=log.verts, cent=(0, 0, 0), matrix=__import__("mathutils").Matrix.Rotation(math.pi / 2, 3, "Y"))
        bmesh.ops.rotate(log, verts=log.verts, cent=(0, 0, 0), matrix=__import__("mathutils").Matrix.Rotation(angle, 3, "Z"))
        bmesh.ops.translate(log, vec=(x, 0.03, z + 0.04), verts=log.verts)
        data = bpy.data.meshes.new("log")
        log.to_mesh(data)
        log.free()
        logs.from_mesh(data)
    mesh_object("Logs", logs, firebox, [bark])
    mesh_object("Embers", box((ow - 0.02, 0.2, 0.014), (0, 0.02, 0.007)), firebox, [embers])
    fire = empty("Fire", firebox, (0, 0, 0))
    flame = flame_material()
    tongues = bmesh.new()
    for turn, x in [(0.45, -0.06), (-0.45, 0.06), (0.0, 0.0)]:
        quad = sheet(0.2, 0.24, "front")
        bmesh.ops.rotate(quad, verts=quad.verts, cent=(0, 0, 0), matrix=__import__("mathutils").Matrix.Rotation(turn, 3, "Z"))
        bmesh.ops.translate(quad, vec=(x, -0.01, 0.125), verts=quad.verts)
        data = bpy.data.meshes.new("tongue")
        quad.to_mesh(data)
        quad.free()
        tongues.from_mesh(data)
    tongue_object = mesh_object("FlameTongues", tongues, fire, [flame])
    tongue_object.data.uv_layers.new(name="UVMap")
    for polygon in tongue_object.data.polygons:
        for corner, loop in zip([(0, 0), (1, 0), (1, 1), (0, 1)], polygon.loop_indices):
            tongue_object.data.uv_layers["UVMap"].data[loop].uv = corner
    light = empty("FireLight", fire, (0, -0.12, 0.06))
    components(light,
               {"type": "Light", "lightType": "Point", "color": [1.0, 0.6, 0.3], "intensity": 1.8, "range": 0.6},
               {"type": "FireLight", "intensity": 0.9, "multiplier": 0.7, "speed": 1.0})
    # The emitter sends its particles along its own z, which the exporter makes the bundle's forward: turned to point up.
    flames = empty("Flames", fire, (0, 0.0, 0.03))
    flames.rotation_euler = (-math.pi / 2, 0, 0)
    components(flames, {"type": "ParticleSystem", "looping": True, "playOnAwake": False, "seed": 7,
                        "startLifetime": [0.4, 0.8], "startSpeed": [0.1, 0.22], "startSize": [0.07, 0.13], "startRotation": [-8, 8],
                        "startColor": [[1, 0.9, 0.75], [1, 0.7, 0.45]], "maxParticles": 70, "rateOverTime": 50,
                        "shape": {"kind": "Box", "boxSize": [0.16, 0.08, 0.02]},
                        "sizeOverLifetime": [[0, 0.55], [0.35, 1], [1, 0.25]],
                        "colorOverLifetime": [[0, [1, 1, 1, 0]], [0.2, [1, 1, 1, 1]], [0.7, [1, 0.75, 0.5, 0.7]], [1, [1, 0.5, 0.2, 0]]],
                        "material": "Flame"})
    components(fire, {"type": "FireParticleSystemController", "fireParticleSystem": "Flames", "fireLight": "FireLight",
                      "largeFlameMaterial": "Flame", "emberMaterial": "Embers",
                      "emberEmissionStartColor": [2.4, 1.05, 0.36], "emberEmissionEndColor": [1.3, 0.45, 0.12]})

    mesh_object("Flue", cylinder(FLUE[0] + 0.01, FLUE[1]), moved, [steel], (0, 0.05, HEIGHT + TOP[2] + FLUE[1] / 2))
    mesh_object("Pipe", cylinder(FLUE[0], PIPE_LENGTH), moved, [steel], (0, 0.05, HEIGHT + TOP[2] + FLUE[1] + PIPE_LENGTH / 2 - 0.02))

    shield_object = mesh_object("HeatShield", sheet(*SHIELD, "front"), moved, [shield], (0, DEPTH / 2 + 0.05, SHIELD[1] / 2 + 0.02))
    flat_uv(shield_object, *SHIELD)

    plates = empty("FloorPlates", moved)
    plate_w, plate_d = 0.8, 0.9
    centre_y = FRONT - plate_d / 2 + DEPTH + 0.05
    for name, outline in [("FloorPlateRectangle", [(-plate_w / 2, -plate_d / 2), (plate_w / 2, -plate_d / 2), (plate_w / 2, plate_d / 2), (-plate_w / 2, plate_d / 2)]),
                          ("FloorPlateDrop", outline_drop(plate_w, plate_d)),
                          ("FloorPlateArch", outline_round_front(plate_w, plate_d))]:
        mesh_object(name, slab(outline, 0.004), plates, [plate_glass], (0, centre_y, 0))
    for name, margin, z in [("ShadowPlane", 0.6, 0.0012), ("ShadowPlaneGrounded", 0.3, 0.001)]:
        plane = mesh_object(name, sheet(WIDTH + 2 * margin, DEPTH + 2 * margin, "up"), moved, [shadow], (0, 0, z))
        flat_uv(plane, WIDTH + 2 * margin, DEPTH + 2 * margin, (0, 1))

    # Finishes and the drawing, which no part of the stove wears, on a helper beside it: one face for each.
    swatches = bmesh.new()
    helpers = [graphite, sand, ember, draw_material()]
    for i in range(len(helpers)):
        face = swatches.faces.new([swatches.verts.new((x + i * 0.1, y, 0)) for x, y in [(0, 0), (0.08, 0), (0.08, 0.08), (0, 0.08)]])
        face.material_index = i
    helper = mesh_object("Swatches", swatches, None, helpers, (2, 0, 0))
    flat_uv(helper, 0.4, 0.08, (0, 1))

    held = (TOP[0], HEIGHT + TOP[2] + FLUE[1], DEPTH + 0.1)
    components(moved, {"type": "BoxCollider", "size": list(held), "center": [0, held[1] / 2, 0.0]})
    finishes = [("Graphite", graphite, (0.2, 0.2, 0.21)), ("Sand", sand, (0.74, 0.67, 0.56)), ("Ember", ember, (0.62, 0.2, 0.1))]
    components(root,
               {"type": "Model3DElementView"},
               {"type": "SimpleModel3DElementComponents", "meshRenderer": "Body"},
               {"type": "GroundPivotPropertyView", "shadowPlane": "ShadowPlane", "shadowPlaneFullGrounded": "ShadowPlaneGrounded"},
               {"type": "OfenSettings", "parentOfFireParticleSystem": "Fire", "pipeIsPermanentlyVisible": False, "parentOfPipe": "Pipe",
                "parentOfFuSchu": "FloorPlates", "rechteckFuSchu": "FloorPlateRectangle", "tropfenFuSchu": "FloorPlateDrop",
                "rundbogenFuSchu": "FloorPlateArch", "shadowPlane": "ShadowPlane", "measurementsPicture": f"{NAME}_Measurements"},
               {"type": "StoveConfigurationView"},
               {"type": "FireControllerView", "fireController": "Fire"},
               {"type": "MaterialPropertyView"},
               {"type": "MaterialSwapperDefault", "startMaterialIndex": 0,
                "materialSwapSettings": [{"variantName": name, "singleMeshRendererSwapSettings": [
                    {"meshRenderer": "Body", "material": [{"name": made.name}]},
                    {"meshRenderer": "Top", "material": [{"name": made.name}]}]} for name, made, _ in finishes],
                "materialChangeUIElements": [{"color": list(chip)} for _, _, chip in finishes]},
               {"type": "ManipulationObject", "target": "Manipulated"})
    return body


def flame_material():
    """A soft tongue, bright at its root: added to what lies behind, drawn unlit."""
    def tongue(u, v):
        width = 0.42 * (1 - v) ** 0.7 + 0.02
        across = max(0.0, 1 - abs(u - 0.5) / width)
        glow = 0.0 if v > 0.94 else min(1.0, 2.2 * across ** 1.3 * (1 - v) ** 0.9)
        return (glow, glow * (0.45 + 0.5 * (1 - v)), glow * 0.35 * (1 - v))

    made = material("Flame", (1, 0.62, 0.3), roughness=1, two_sided=True, props={"shader": "Unlit", "_Transparent": 2})
    nodes, links = made.node_tree.nodes, made.node_tree.links
    picture_node = nodes.new("ShaderNodeTexImage")
    picture_node.image = picture("FlameTongue", (32, 64), tongue)
    picture_node.extension = "EXTEND"  # clamped, so that the tip does not fetch the root's glow
    links.new(picture_node.outputs["Color"], nodes["Principled BSDF"].inputs["Base Color"])
    return made


def draw_material():
    made = material("Drawing", (1, 1, 1), roughness=1)
    nodes, links = made.node_tree.nodes, made.node_tree.links
    picture_node = nodes.new("ShaderNodeTexImage")
    picture_node.image = drawing(f"{NAME}_Measurements")
    links.new(picture_node.outputs["Color"], nodes["Principled BSDF"].inputs["Base Color"])
    return made


def export(path, extras=True, y_up=True):
    """Exports as docs/content.md says; the switches are there to show what the product command refuses without them."""
    bpy.ops.export_scene.gltf(
        filepath=path,
        export_format="GLB",
        export_extras=extras,        # Include > Custom Properties: the components
        export_yup=y_up,             # Transform > +Y Up
        export_apply=True,           # Data > Mesh > Apply Modifiers
        export_texcoords=True,       # Data > Mesh > UVs: both sets
        export_normals=True,
        export_materials="EXPORT",
        export_image_format="AUTO",  # pictures stay PNG, inside the file
        export_cameras=False,
        export_lights=False,
        export_animations=False,
    )


if __name__ == "__main__":
    arguments = sys.argv[sys.argv.index("--") + 1:] if "--" in sys.argv else []
    build()
    export(arguments[0] if arguments else f"{NAME.lower()}.glb")
