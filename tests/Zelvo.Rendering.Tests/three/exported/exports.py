"""Exports the small files that the loader's tests read, each with settings that stove makers use.

Run headless from the repository root (Blender's exporter needs numpy: Debian's python3-numpy):

    blender -b --factory-startup --python tests/Zelvo.Rendering.Tests/three/exported/exports.py -- tests/Zelvo.Rendering.Tests/three/exported

Every file holds the root "Fixture" with a one-sided sheet "Face", 2 m square, standing at the origin and facing the
front (Blender's -y, the file's +z): red on its left half, blue on its right, seen from the front. Beside it:

- sheet.glb: that alone, its picture PNG; sheet_jpeg.glb: the same with a JPEG picture;
- separate.gltf: the same as text, with separate.bin and its picture beside it;
- mirrored.glb: the sheet turned round by a negative scale across, so that its blue half shows on the left;
- glass.glb: a pane 1 m in front of the sheet's left half, of clear glass as the exporter writes it (unblended, with
  transmission; this exporter leaves out its index of refraction and specular), and a red lacquered box (clear coat)
  below the sheet;
- lights.glb: the sheet with a point light and a camera written into the file;
- scenes.glb: a second scene whose root "Other" holds a sheet of its own, blue all over;
- colours.glb: the sheet white, in two faces whose corner colours are red on the left and blue on the right;
- bumps_*.glb: the sheet grey, with a normal map whose normals lean towards the picture's right: bumps_plain.glb as it
  is, bumps_turned.glb turned a quarter by a mapping node (a texture transform) with the mesh's tangents written,
  bumps_turned_own.glb the same without tangents, and bumps_baked.glb with the sheet's UVs turned instead.
"""

import math
import os
import sys

import bmesh
import bpy


def clear():
    bpy.ops.wm.read_factory_settings(use_empty=True)


def picture(name, pixel, size=8):
    image = bpy.data.images.new(name, size, size, alpha=False)
    values = []
    for y in range(size):
        for x in range(size):
            values.extend((*pixel((x + 0.5) / size, (y + 0.5) / size), 1.0))
    image.pixels = values
    image.pack()
    return image


def material(name, colour=(1, 1, 1), image=None, roughness=0.8, inputs=None, two_sided=False):
    made = bpy.data.materials.new(name)
    made.use_nodes = True
    made.use_backface_culling = not two_sided
    shader = made.node_tree.nodes["Principled BSDF"]
    shader.inputs["Base Color"].default_value = (*colour, 1)
    shader.inputs["Metallic"].default_value = 0
    shader.inputs["Roughness"].default_value = roughness
    for key, value in (inputs or {}).items():
        shader.inputs[key].default_value = value
    if image is not None:
        texture = made.node_tree.nodes.new("ShaderNodeTexImage")
        texture.image = image
        texture.interpolation = "Closest"
        made.node_tree.links.new(texture.outputs["Color"], shader.inputs["Base Color"])
    return made


def face(name, parent, made, width=2.0, location=(0, 0, 0), turned=False):
    """A sheet facing -y, u running along +x and v up; turned, its UVs are turned a quarter round their origin."""
    mesh = bmesh.new()
    w = width / 2
    corners = [(-w, 0, -w), (w, 0, -w), (w, 0, w), (-w, 0, w)]
    made_face = mesh.faces.new([mesh.verts.new(corner) for corner in corners])
    uv = mesh.loops.layers.uv.new("UVMap")
    for loop in made_face.loops:
        x, _, z = loop.vert.co
        u, v = (x + w) / width, (z + w) / width
        loop[uv].uv = (-v, u) if turned else (u, v)
    return mesh_object(name, mesh, parent, made, location)


def coloured(parent, made):
    """
    The sheet as two faces, its corners coloured red on the left face and blue on the right. The faces share no
    vertices: this exporter writes one colour for each vertex, whatever its corners say.
    """
    mesh = bmesh.new()
    faces = [mesh.faces.new([mesh.verts.new((x, 0, z)) for x, z in ((left, -1), (left + 1, -1), (left + 1, 1), (left, 1))]) for left in (-1, 0)]
    paint = mesh.loops.layers.color.new("Col")
    for made_face, colour in zip(faces, ((1, 0, 0, 1), (0, 0, 1, 1))):
        for loop in made_face.loops:
            loop[paint] = colour
    return mesh_object("Face", mesh, parent, made, (0, 0, 0))


def bumpy(turn):
    """Grey, with a normal map leaning towards the picture's right, turned by a mapping node."""
    made = material("Bumps", colour=(0.5, 0.5, 0.5))
    nodes, links = made.node_tree.nodes, made.node_tree.links
    leaning = picture("Leaning", lambda u, v: (0.85, 0.5, 0.85))
    leaning.colorspace_settings.name = "Non-Color"
    texture = nodes.new("ShaderNodeTexImage")
    texture.image = leaning
    coordinates = nodes.new("ShaderNodeUVMap")
    coordinates.uv_map = "UVMap"
    mapping = nodes.new("ShaderNodeMapping")
    mapping.vector_type = "POINT"
    mapping.inputs["Rotation"].default_value = (0, 0, turn)
    normal = nodes.new("ShaderNodeNormalMap")
    normal.uv_map = "UVMap"
    links.new(coordinates.outputs["UV"], mapping.inputs["Vector"])
    links.new(mapping.outputs["Vector"], texture.inputs["Vector"])
    links.new(texture.outputs["Color"], normal.inputs["Color"])
    links.new(normal.outputs["Normal"], nodes["Principled BSDF"].inputs["Normal"])
    return made


def bumps(turn, turned=False):
    clear()
    face("Face", empty("Fixture"), bumpy(turn), turned=turned)


def box(name, parent, made, size, location):
    mesh = bmesh.new()
    bmesh.ops.create_cube(mesh, size=1.0)
    bmesh.ops.scale(mesh, vec=size, verts=mesh.verts)
    return mesh_object(name, mesh, parent, made, location)


def mesh_object(name, mesh, parent, made, location):
    data = bpy.data.meshes.new(name)
    mesh.to_mesh(data)
    mesh.free()
    data.materials.append(made)
    obj = bpy.data.objects.new(name, data)
    bpy.context.collection.objects.link(obj)
    obj.parent = parent
    obj.location = location
    return obj


def empty(name):
    obj = bpy.data.objects.new(name, None)
    bpy.context.collection.objects.link(obj)
    return obj


def fixture():
    clear()
    halves = picture("Halves", lambda u, v: (1, 0, 0) if u < 0.5 else (0, 0, 1))
    root = empty("Fixture")
    sheet = face("Face", root, material("Halves", image=halves))
    return root, sheet


def export(path, **settings):
    options = dict(
        filepath=path,
        export_format="GLB",
        export_extras=True,
        export_yup=True,
        export_apply=True,
        export_texcoords=True,
        export_normals=True,
        export_materials="EXPORT",
        export_image_format="AUTO",
        export_draco_mesh_compression_enable=False,
        export_cameras=False,
        export_lights=False,
        export_animations=False,
    )
    options.update(settings)
    bpy.ops.export_scene.gltf(**options)


def main(folder):
    fixture()
    export(os.path.join(folder, "sheet.glb"))
    export(os.path.join(folder, "sheet_jpeg.glb"), export_image_format="JPEG")
    export(os.path.join(folder, "separate.gltf"), export_format="GLTF_SEPARATE")

    _, sheet = fixture()
    sheet.scale = (-1, 1, 1)
    export(os.path.join(folder, "mirrored.glb"))

    root, _ = fixture()
    glass = material("Glass", inputs={"Transmission": 1.0, "IOR": 1.5, "Specular": 0.5, "Roughness": 0.05}, two_sided=True)
    face("Pane", root, glass, width=0.8, location=(-0.5, -1, 0))
    lacquer = material("Lacquer", colour=(0.8, 0.02, 0.02), roughness=0.5, inputs={"Clearcoat": 1.0, "Clearcoat Roughness": 0.05})
    box("Lacquered", root, lacquer, (0.4, 0.4, 0.4), (0, -0.5, -1.4))
    export(os.path.join(folder, "glass.glb"))

    root, _ = fixture()
    light = bpy.data.objects.new("Lamp", bpy.data.lights.new("Lamp", "POINT"))
    camera = bpy.data.objects.new("View", bpy.data.cameras.new("View"))
    for obj, location in ((light, (1, -2, 1)), (camera, (0, -4, 0))):
        bpy.context.collection.objects.link(obj)
        obj.parent, obj.location = root, location
    camera.rotation_euler = (math.pi / 2, 0, 0)
    export(os.path.join(folder, "lights.glb"), export_lights=True, export_cameras=True)

    fixture()
    other = bpy.data.scenes.new("Other scene")
    bpy.context.window.scene = other
    blue = picture("Blue", lambda u, v: (0, 0, 1))
    other_root = empty("Other")
    face("OtherFace", other_root, material("Blue", image=blue))
    export(os.path.join(folder, "scenes.glb"))

    clear()
    coloured(empty("Fixture"), material("White"))
    export(os.path.join(folder, "colours.glb"), export_colors=True)

    bumps(0)
    export(os.path.join(folder, "bumps_plain.glb"), export_tangents=True)
    bumps(math.pi / 2)
    export(os.path.join(folder, "bumps_turned.glb"), export_tangents=True)
    export(os.path.join(folder, "bumps_turned_own.glb"), export_tangents=False)
    bumps(0, turned=True)
    export(os.path.join(folder, "bumps_baked.glb"), export_tangents=True)


if __name__ == "__main__":
    arguments = sys.argv[sys.argv.index("--") + 1:] if "--" in sys.argv else []
    main(arguments[0] if arguments else ".")
